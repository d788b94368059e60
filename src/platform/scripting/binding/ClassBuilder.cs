namespace Vumo.Scripting;

/// <summary>Collects the members of one class into the table that binding.lua builds the class from.</summary>
public sealed class ClassBuilder
{
    /// <summary>A shape is arguments * this + results, as binding.lua reads it.</summary>
    private const int ShapeBase = 256;

    private readonly string _className;
    private readonly LuaTable _members;

    internal ClassBuilder(string className, LuaTable members) => (_className, _members) = (className, members);

    /// <summary>A static function, or a method that takes its object as the first argument.</summary>
    public void Function(string name, LuaBody body) => Add("functions", name, body);

    /// <summary>A function that takes and answers so many values; its wrapper is the cheaper for knowing how many.</summary>
    public void Function(string name, LuaBody body, int arguments, int results)
    {
        Function(name, body);
        Put("shapes", name, arguments * ShapeBase + results);
    }

    public void Function(string name, params Overload[] overloads) =>
        Function(name, stack => Overload.Choose(overloads, stack).Body(stack));

    /// <summary>A function that answers nothing; its wrapper is the cheaper for that.</summary>
    public void Procedure(string name, LuaBody body) => Add("procedures", name, body);

    public void Procedure(string name, LuaBody body, int arguments)
    {
        Procedure(name, body);
        Put("shapes", name, arguments * ShapeBase);
    }

    public void Procedure(string name, params Overload[] overloads) =>
        Procedure(name, stack => Overload.Choose(overloads, stack).Body(stack));

    /// <summary>The accessors get the object, or the class for a static member, and then the value.</summary>
    public void Property(string name, bool isStatic, LuaBody? get, LuaBody? set)
    {
        Add(isStatic ? "staticGetters" : "getters", name, get);
        Add(isStatic ? "staticSetters" : "setters", name, set);
    }

    /// <summary>The accessors get the object, the key and then the value.</summary>
    public void Indexer(LuaBody? get, LuaBody? set)
    {
        Add("indexer", "get", get);
        Add("indexer", "set", set);
    }

    public void Metamethod(string name, LuaBody body) => Add("metamethods", name, body);

    public void Constant<T>(string name, T value) => Put("constants", name, value);

    private void Add(string kind, string name, LuaBody? body)
    {
        if (body is null)
            return;
        using var function = _members.State.Functions.Create($"{_className}.{name}", body);
        Put(kind, name, function);
    }

    private void Put<T>(string kind, string name, T value)
    {
        using var table = _members.Get<LuaTable>(kind) ?? _members.State.NewTable();
        table.Set(name, value);
        _members.Set(kind, table);
    }
}
