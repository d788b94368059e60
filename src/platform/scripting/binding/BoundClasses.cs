using System.Collections;

namespace Vumo.Scripting;

/// <summary>The classes of one state. Each is built when a script first names it or is handed one of its objects.</summary>
internal sealed class BoundClasses
{
    private readonly LuaState _state;
    private readonly Dictionary<Type, ScriptClass> _declared = [];
    private readonly Dictionary<Type, Built> _built = [];
    private readonly Dictionary<nint, Type> _typeOfTable = [];

    public BoundClasses(LuaState state, ScriptCatalog[] catalogs)
    {
        _state = state;
        var named = catalogs.SelectMany(catalog => catalog.Classes).ToArray();
        foreach (var declared in named.Concat(BuiltInClasses.All))
            _declared[declared.Type] = declared;
        foreach (var catalog in catalogs)
            DelegateFactory.Init(catalog);

        using var build = state.NewFunction("class", stack => stack.Return(Of(named[stack.Read<int>(1)].Type).Class));
        using var release = state.Functions.Create("release", static stack =>
        {
            stack.State.Objects.Release(stack, 1);
            return 0;
        });
        state.Runtime.Declare.Call(string.Join(' ', named.Select(declared => declared.Name)), build, release);
    }

    public LuaTable MetatableOf(Type type) => Of(type).Metatable;

    /// <summary>The table that stands for the type, or for its nearest script-visible base.</summary>
    public LuaTable ClassOf(Type type) => Of(type).Class;

    /// <summary>The type that the table at a place of the stack stands for.</summary>
    public Type? TypeAt(LuaStack stack, int index) =>
        stack.TypeAt(index) == LuaType.Table ? _typeOfTable.GetValueOrDefault(LuaApi.lua_topointer(stack.Thread, index)) : null;

    private Built Of(Type type)
    {
        if (_built.TryGetValue(type, out var built))
            return built;
        return _built[type] = _declared.TryGetValue(type, out var declared) ? Build(declared) : Of(StandInFor(type));
    }

    /// <summary>A type without bindings shows those of its base class or, failing that, of one of its interfaces.</summary>
    private Type StandInFor(Type type)
    {
        for (var ancestor = type.BaseType; ancestor is not null && ancestor != typeof(object); ancestor = ancestor.BaseType)
        {
            if (_declared.ContainsKey(ancestor))
                return ancestor;
        }
        return type.IsAssignableTo(typeof(IList)) && type != typeof(IList)
            ? typeof(IList)
            : Array.Find(type.GetInterfaces(), _declared.ContainsKey) ?? typeof(object);
    }

    private Built Build(ScriptClass declared)
    {
        var inherited = declared.Type == typeof(object) ? null : Of(StandInFor(declared.Type)).Class;
        using var members = _state.NewTable();
        declared.Describe(new ClassBuilder(declared.Name, members));
        using var result = _state.Runtime.Define.Begin().Push(declared.Name).Push(inherited).Push(members).Invoke<LuaTable>()!;
        var built = new Built(result.Get<LuaTable>("class")!, result.Get<LuaTable>("metatable")!);
        _typeOfTable[built.Class.Identity] = declared.Type;
        return built;
    }

    private sealed record Built(LuaTable Class, LuaTable Metatable);
}
