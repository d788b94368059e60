/*
 * Binds the LuaJIT functions on which the state, its stack and its handles are built. Load has to
 * run before the first import is called, as the constructor of LuaState does. The imports work on
 * a raw state pointer and check nothing themselves, so callers keep the stack balanced and the
 * indices valid. Those that can run scripts or the collector make the full GC transition; the
 * later group, marked SuppressGCTransition, does not.
 */
using System.Runtime.InteropServices;

[assembly: System.Runtime.CompilerServices.DisableRuntimeMarshalling]

namespace Vumo.Scripting;

/// <summary>
/// The values are Lua's own type codes, because lua_type returns this enum directly: String must be
/// 4. LuaStack.Has also relies on None and Nil being the lowest.
/// </summary>
public enum LuaType
{
    None = -1,
    Nil,
    Boolean,
    LightUserdata,
    Number,
    String,
    Table,
    Function,
    Userdata,
    Thread,
}

/// <summary>
/// The part of Lua's C interface that cannot raise a Lua error, since an error must never unwind through a managed frame.
/// Functions that cannot run the collector, and so cannot call back, skip the GC transition.
/// </summary>
internal static unsafe partial class LuaApi
{
    public const int Registry = -10000;
    public const int Globals = -10002;
    /// <summary>
    /// Upvalues are numbered downwards from the globals index, so the first is -10003.
    /// </summary>
    public const int FirstUpvalue = Globals - 1;

    private const string Library = "libluajit-5.1.so.2";

    /// <summary>Loads the library with its symbols global, which the native Lua modules need in order to link.</summary>
    public static void Load()
    {
        const int now = 0x2, global = 0x100;
        // Once the library is loaded this way, the imports below resolve to the same copy. Left to
        // themselves they would load it with its symbols local.
        if (dlopen(Library, now | global) == 0)
            throw new StartupException($"LuaJIT ({Library}) is not installed.");
    }

    [LibraryImport("libdl.so.2", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint dlopen(string name, int flags);

    [LibraryImport(Library)] public static partial nint luaL_newstate();
    [LibraryImport(Library)] public static partial void luaL_openlibs(nint l);
    [LibraryImport(Library)] public static partial void lua_close(nint l);
    /// <summary>
    /// Returns 0 on success. On failure one error value replaces the function and its arguments,
    /// which LuaCall.Run reads from the top.
    /// </summary>
    [LibraryImport(Library)] public static partial int lua_pcall(nint l, int arguments, int results, int handler);
    [LibraryImport(Library)] public static partial int lua_checkstack(nint l, int extra);
    [LibraryImport(Library)] public static partial int lua_gc(nint l, int what, int data);
    /// <summary>
    /// Pops the value it stores, which is why LuaHandle pushes a copy first. It does not give out
    /// 0, so a handle can use 0 to mean released.
    /// </summary>
    [LibraryImport(Library)] public static partial int luaL_ref(nint l, int table);
    [LibraryImport(Library)] public static partial void luaL_unref(nint l, int table, int reference);
    [LibraryImport(Library)] public static partial void lua_pushlstring(nint l, byte* bytes, nuint length);
    [LibraryImport(Library)] public static partial void lua_pushcclosure(nint l, delegate* unmanaged<nint, int> function, int upvalues);
    [LibraryImport(Library)] public static partial void lua_createtable(nint l, int elements, int fields);
    [LibraryImport(Library)] public static partial void* lua_newuserdata(nint l, nuint size);
    /// <summary>
    /// Raw access passes over metamethods, which could run a script and raise an error outside a
    /// protected call.
    /// </summary>
    [LibraryImport(Library)] public static partial void lua_rawset(nint l, int table);
    [LibraryImport(Library)] public static partial void lua_rawseti(nint l, int table, int key);
    [LibraryImport(Library)] public static partial int lua_next(nint l, int table);
    [LibraryImport(Library)] public static partial int lua_getstack(nint l, int level, byte* record);
    /// <summary>
    /// Pushes text such as "main.lua:12: ", or an empty string when the line is unknown, so the
    /// caller has to pop it each time.
    /// </summary>
    [LibraryImport(Library)] public static partial void luaL_where(nint l, int level);

    /// <summary>
    /// Leaves one value on the stack either way: the compiled function when it returns 0, otherwise
    /// the error message.
    /// </summary>
    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int luaL_loadbuffer(nint l, byte* source, nuint length, string chunkName);

    /// <summary>
    /// A call without the transition holds up .NET's collector until it returns, and a callback
    /// into C# from it would corrupt the runtime. Only short functions that cannot call back belong
    /// in this group.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition] public static partial int lua_gettop(nint l);
    /// <summary>
    /// A negative index pops: LuaStack.Pop(1) passes -2, which leaves the second value from the top
    /// as the new top.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_settop(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_remove(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial LuaType lua_type(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial double lua_tonumber(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial int lua_toboolean(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void* lua_touserdata(nint l, int index);
    /// <summary>
    /// Gives handles their identity. Lua does not move its objects, so the address stays the same
    /// while a reference keeps the value alive.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition] public static partial nint lua_topointer(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial nuint lua_objlen(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_pushnil(nint l);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_pushnumber(nint l, double value);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_pushboolean(nint l, int value);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_pushvalue(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_rawget(nint l, int table);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_rawgeti(nint l, int table, int key);
    [LibraryImport(Library), SuppressGCTransition] public static partial int lua_setmetatable(nint l, int index);

    /// <summary>For strings only: on a number it would allocate.</summary>
    [LibraryImport(Library), SuppressGCTransition] public static partial byte* lua_tolstring(nint l, int index, nuint* length);
}
