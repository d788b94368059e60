using System.Collections.Concurrent;
using System.Text;
using static Vumo.Scripting.LuaApi;

namespace Vumo.Scripting;

/// <summary>One Lua universe with the classes of its catalogues bound. It belongs to the thread that made it.</summary>
public sealed unsafe class LuaState : IDisposable
{
    /// <summary>Calls between Lua and C# use the native stack, which Lua does not watch.</summary>
    private const int DeepestCall = 200;

    private readonly nint _main;
    private readonly int _threadId = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<int> _releasedHandles = new();
    private readonly int _errorHandler;
    private int _depth;

    public LuaState(params ScriptCatalog[] catalogs)
    {
        LuaApi.Load();
        Thread = _main = luaL_newstate();
        luaL_openlibs(_main);
        IsOpen = true;
        lua_pushvalue(_main, LuaApi.Globals);
        Globals = new LuaTable(Stack, -1);
        lua_settop(_main, 0);

        if (!LoadChunk(RuntimeScripts.Core("traceback"), "=[traceback]") || lua_pcall(_main, 0, 1, 0) != 0)
        {
            // Without its error handler no call could be protected, so the state is of no use.
            var reason = Stack.Read<string>(-1);
            lua_close(_main);
            throw new LuaException($"The runtime's traceback script failed: {reason}");
        }
        _errorHandler = luaL_ref(_main, Registry);

        using var binding = Load(RuntimeScripts.Core("binding"), "[binding]");
        using var values = Load(RuntimeScripts.Core("values"), "[values]");
        using var surroundings = Load(RuntimeScripts.Core("environment"), "[environment]");
        using var environment = surroundings.Invoke<LuaTable>();
        Runtime = new BindingRuntime(binding.Begin().Push(values).Push(environment).Invoke<LuaTable>()!);
        Functions = new BoundFunctions(this);
        Objects = new ObjectTable(this);
        Classes = new BoundClasses(this, catalogs);
        RunState.Of<Latest>().State = this;
    }

    /// <summary>The state opened last in this run, while it is open: the one that runs the game's scripts.</summary>
    public static LuaState? Current => RunState.Of<Latest>().State is { IsOpen: true } state ? state : null;

    /// <summary>False once disposed; from then on its handles do nothing.</summary>
    public bool IsOpen { get; private set; }

    public LuaTable Globals { get; }

    /// <summary>The size of Lua's heap.</summary>
    public long MemoryBytes => IsOpen ? lua_gc(Thread, what: 3, 0) * 1024L + lua_gc(Thread, what: 4, 0) : 0;

    /// <summary>The Lua thread that is running: the coroutine that made the innermost call into C#, or the main one.</summary>
    internal nint Thread { get; set; }

    internal LuaStack Stack => new(this, Thread, 0);

    internal BindingRuntime Runtime { get; }

    internal BoundFunctions Functions { get; }

    internal ObjectTable Objects { get; }

    internal BoundClasses Classes { get; }

    internal ScriptDelegateCache Delegates { get; } = new();

    /// <summary>The scripts' listeners of static events, which would hold this state for the rest of the run.</summary>
    internal List<(Action<Delegate> Remove, Delegate Listener)> StaticListeners { get; } = [];

    internal ObjectListeners ObjectListeners { get; } = new();

    /// <summary>Compiles a script; its name appears in errors and tracebacks.</summary>
    /// <exception cref="LuaException">The script has a syntax error.</exception>
    public LuaFunction Load(ReadOnlySpan<byte> source, string name)
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        using var frame = Stack.Frame();
        return LoadChunk(source, "@" + name) ? new LuaFunction(Stack, -1) : throw new LuaException(Stack.Read<string>(-1));
    }

    /// <summary>Runs Lua text and answers its first result.</summary>
    public T? Run<T>(string source, string name = "script")
    {
        using var chunk = Load(Encoding.UTF8.GetBytes(source), name);
        return chunk.Invoke<T>();
    }

    /// <summary>
    /// A global function that the scripts need not define. A guard of theirs against unknown globals is not asked.
    /// </summary>
    public LuaFunction? FindGlobalFunction(string name)
    {
        if (!IsOpen)
            return null;
        using var frame = Stack.Frame();
        Stack.PushText(name);
        lua_rawget(Thread, LuaApi.Globals);
        return Stack.TypeAt(-1) == LuaType.Function ? new LuaFunction(Stack, -1) : null;
    }

    public LuaTable NewTable()
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        using var frame = Stack.Frame();
        lua_createtable(Thread, 0, 0);
        return new LuaTable(Stack, -1);
    }

    /// <summary>Makes a Lua function that runs C#; an exception becomes a Lua error that begins with the name.</summary>
    public LuaFunction NewFunction(string name, LuaBody body)
    {
        using var raw = Functions.Create(name, body);
        return Runtime.Wrap.Invoke<LuaFunction, LuaFunction>(raw)!;
    }

    /// <summary>Makes <c>require(name)</c> answer the table that <paramref name="open"/> fills at the first request.</summary>
    public void AddModule(string name, Action<LuaTable> open)
    {
        using var loader = NewFunction(name, stack =>
        {
            using var module = NewTable();
            open(module);
            return stack.Return(module);
        });
        Runtime.AddModule.Call(name, loader);
    }

    /// <summary>
    /// Opens the native modules and makes <c>require</c> ask <paramref name="find"/> instead of the file system.
    /// </summary>
    /// <param name="find">Answers the script of that name, or the text that explains why there is none.</param>
    public void OpenModules(bool withSockets, Func<string, (byte[]? Source, string NotFound)> find)
    {
        using var searcher = NewFunction("require", stack =>
        {
            var name = stack.Read<string>(1);
            var file = name.EndsWith(".lua", StringComparison.Ordinal) ? name : name.Replace('.', '/') + ".lua";
            var (source, notFound) = find(file);
            if (source is null)
                return stack.Return(notFound);
            using var chunk = Load(source, file);
            return stack.Return(chunk);
        });
        Runtime.OpenModules.Call(withSockets, searcher);
    }

    /// <summary>Sends <c>print</c> to the writer.</summary>
    public void RedirectPrint(TextWriter output)
    {
        using var writeLine = NewFunction("print", stack =>
        {
            output.WriteLine(stack.Read<string>(1));
            return 0;
        });
        Runtime.RedirectPrint.Call(writeLine);
    }

    /// <summary>Lets go of the Lua values whose handles were disposed or collected.</summary>
    public void ReleaseHandles()
    {
        while (IsOpen && _releasedHandles.TryDequeue(out var reference))
            luaL_unref(Thread, Registry, reference);
    }

    public void CollectGarbage()
    {
        ReleaseHandles();
        Runtime.Collect.Call();
    }

    /// <summary>
    /// Does a little of the collector's work. Lua weighs only its own memory, in which an object is a few bytes, so on its
    /// own it would seldom let go of the windows and textures that scripts have destroyed and forgotten. A step in each
    /// frame goes through a heap of a few megabytes in some seconds. Destroyed objects lose their scripts' listeners first.
    /// </summary>
    public void StepCollector()
    {
        const int kilobytesEachFrame = 16;
        if (!IsOpen)
            return;
        ObjectListeners.RemoveFromDestroyed();
        Runtime.Step.Call(kilobytesEachFrame);
    }

    /// <summary>Closes the state; from inside a script, as soon as that script has returned.</summary>
    public void Dispose()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        if (_depth == 0)
            Close();
    }

    /// <summary>
    /// The file and line of the innermost script that is running, as in "logic/main.lua:12", seen from a call that it made
    /// into C#; none when no script runs. The state's own scripts do not count.
    /// </summary>
    public string? ScriptLine()
    {
        const int recordSize = 256; // More than a debug record takes.
        const char ownChunk = '['; // As in "[binding]".
        if (!IsOpen || Environment.CurrentManagedThreadId != _threadId)
            return null;
        var record = stackalloc byte[recordSize];
        for (var level = 1; lua_getstack(Thread, level, record) != 0; level++)
        {
            luaL_where(Thread, level);
            var where = Stack.Read<string>(-1);
            Stack.Pop();
            if (where.Length > 0 && where[0] != ownChunk)
                return where.TrimEnd(' ', ':');
        }
        return null;
    }

    internal void Release(int reference) => _releasedHandles.Enqueue(reference);

    /// <summary>Begins a protected call by pushing the error handler, and answers the height to go back to.</summary>
    internal int EnterCall()
    {
        if (Environment.CurrentManagedThreadId != _threadId)
            throw new InvalidOperationException("Scripts can be called on the main thread only.");
        if (_depth >= DeepestCall)
            throw new LuaException("stack overflow (calls between Lua and C# are nested too deeply)");
        _depth++;
        var height = lua_gettop(Thread);
        lua_rawgeti(Thread, Registry, _errorHandler);
        return height;
    }

    internal void LeaveCall(int height)
    {
        lua_settop(Thread, height);
        if (--_depth == 0 && !IsOpen)
            Close();
    }

    private bool LoadChunk(ReadOnlySpan<byte> source, string chunkName)
    {
        fixed (byte* bytes = source)
            return luaL_loadbuffer(Thread, bytes, (nuint)source.Length, chunkName) == 0;
    }

    private void Close()
    {
        lua_close(_main);
        StaticListeners.ForEach(entry => entry.Remove(entry.Listener));
        Functions.Clear();
        Objects.Clear();
    }

    private sealed class Latest
    {
        public LuaState? State;
    }
}
