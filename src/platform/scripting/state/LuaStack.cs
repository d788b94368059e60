using System.Runtime.CompilerServices;
using System.Text;
using static Vumo.Scripting.LuaApi;

namespace Vumo.Scripting;

/// <summary>C# that Lua calls: it reads its arguments from the stack, pushes its results and answers how many.</summary>
public delegate int LuaBody(LuaStack stack);

/// <summary>
/// The stack of one Lua thread. Nothing here can raise a Lua error; a wrong value is a <see cref="LuaValueException"/>.
/// </summary>
public readonly unsafe struct LuaStack
{
    internal LuaStack(LuaState state, nint thread, int count) => (State, Thread, Count) = (state, thread, count);

    public LuaState State { get; }

    /// <summary>How many arguments the call came with.</summary>
    public int Count { get; }

    internal nint Thread { get; }

    internal int Height => lua_gettop(Thread);

    public LuaType TypeAt(int index) => lua_type(Thread, index);

    /// <summary>Whether the argument was given and is not nil.</summary>
    public bool Has(int index) => TypeAt(index) > LuaType.Nil;

    /// <summary>Reads a value that must be there, and alive.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Read<T>(int index) => Converter<T>.Instance.Read(this, index);

    public T? ReadOrNull<T>(int index) => Has(index) ? Read<T>(index) : default;

    /// <summary>
    /// Reads an object of a bound class as <see cref="Read{T}"/> does, in the caller's own code: shared generic code would
    /// look its type up at every call.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T ReadObject<T>(int index) where T : class =>
        State.Objects.At(this, index) is T value && value is not HostObject { IsAlive: false } ? value : Read<T>(index);

    public T ReadEvenDestroyed<T>(int index) where T : class => State.Objects.At(this, index) as T ?? Read<T>(index);

    /// <summary>A struct inside its userdata, so that a script can change it.</summary>
    public ref T ReadInPlace<T>(int index) where T : struct =>
        ref Unsafe.Unbox<T>(State.Objects.At(this, index) is { } box and T ? box : throw Mismatch(index, typeof(T).Name));

    /// <summary>Reads a function, and the table that may follow it, as a callback.</summary>
    public T ReadCallback<T>(int index) where T : Delegate
    {
        if (TypeAt(index) != LuaType.Function)
            return Read<T>(index);
        using var function = Read<LuaFunction>(index);
        using var table = ReadOrNull<LuaTable>(index + 1);
        return (T)DelegateFactory.CreateDelegate(typeof(T), function, table);
    }

    /// <summary>Reads the arguments from this one on; a single sequence stands for all of them.</summary>
    public T[] ReadRest<T>(int first)
    {
        if (first == Count && Converter<T>.Instance.FitOf(this, first) == Fit.None && TypeAt(first) == LuaType.Table)
            return Read<T[]>(first);
        var rest = new T[Math.Max(0, Count - first + 1)];
        for (var i = 0; i < rest.Length; i++)
            rest[i] = Read<T>(first + i);
        return rest;
    }

    /// <summary>The bytes of a string without a copy; valid while the string is on the stack.</summary>
    public ReadOnlySpan<byte> ReadBytes(int index)
    {
        if (TypeAt(index) != LuaType.String)
            throw Mismatch(index, "string");
        nuint length;
        var bytes = lua_tolstring(Thread, index, &length);
        return new ReadOnlySpan<byte>(bytes, (int)length);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push<T>(T value)
    {
        if (value is null)
            lua_pushnil(Thread);
        else
            Converter<T>.Instance.Push(this, value);
    }

    /// <summary>Pushes the only result of a call.</summary>
    public int Return<T>(T value)
    {
        Push(value);
        return 1;
    }

    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* first = bytes)
            lua_pushlstring(Thread, first, (nuint)bytes.Length);
    }

    /// <summary>Makes room for more than the twenty values that every call may push.</summary>
    public void Reserve(int values)
    {
        const int guaranteed = 20, roomForACall = 4;
        var needed = values + roomForACall; // The next reservation is a call itself.
        if (Height - Count + needed <= guaranteed)
            return;
        // Growing past the stack's limit raises a Lua error, so the stack is grown by a protected call.
        State.Runtime.Reserve.Call(needed);
        if (lua_checkstack(Thread, needed) == 0)
            throw new LuaValueException("too many values for the Lua stack");
    }

    internal void PushText(string text)
    {
        const int mostOnStack = 256;
        if (text.Length > mostOnStack)
        {
            PushBytes(Encoding.UTF8.GetBytes(text));
            return;
        }
        Span<byte> bytes = stackalloc byte[Encoding.UTF8.GetMaxByteCount(text.Length)];
        PushBytes(bytes[..Encoding.UTF8.GetBytes(text, bytes)]);
    }

    internal void Pop(int count = 1) => lua_settop(Thread, -count - 1);

    internal int Absolute(int index) => index < 0 ? Height + index + 1 : index;

    /// <summary>Remembers the height of the stack and goes back to it when disposed.</summary>
    internal StackFrame Frame() => new(Thread, Height);

    internal LuaValueException Mismatch(int index, string expected) =>
        Wrong(index, $"expected {expected}, got {Describe(index)}");

    internal static LuaValueException Wrong(int index, string problem) =>
        index > 0 ? new(index, problem) : new(problem);

    internal string Describe(int index) => TypeAt(index) switch
    {
        LuaType.None => "nothing",
        LuaType.Userdata when State.Objects.At(this, index) is { } value => value.GetType().Name,
        var type => type.ToString().ToLowerInvariant(),
    };

    internal readonly ref struct StackFrame(nint thread, int height)
    {
        public void Dispose() => lua_settop(thread, height);
    }
}
