namespace Vumo.Scripting;

/// <summary>
/// A handle of a Lua table. Reads and writes follow metatables, and an error there is a <see cref="LuaException"/>.
/// </summary>
public sealed class LuaTable : LuaHandle
{
    internal LuaTable(LuaStack stack, int index) : base(stack, index) { }

    /// <summary>The length of the sequence.</summary>
    public int Length => Begin(State.Runtime.Length).Invoke<int>();

    /// <summary>The field's value, or the default for nil.</summary>
    public T? Get<T>(string key) => Begin(State.Runtime.Get).Push(key).Invoke<T>();

    /// <summary>The element at a position counted from 1, or the default for nil.</summary>
    public T? Get<T>(int position) => Begin(State.Runtime.Get).Push(position).Invoke<T>();

    public void Set<TKey, TValue>(TKey key, TValue value) => Begin(State.Runtime.Set).Push(key).Push(value).Invoke();

    /// <summary>Sets a field to a function that runs C#.</summary>
    public void SetFunction(string name, LuaBody body)
    {
        using var function = State.NewFunction(name, body);
        Set(name, function);
    }

    /// <summary>The whole table as another type: an array, a list, a dictionary, or a second handle.</summary>
    public T? To<T>() => Begin(State.Runtime.Same).Invoke<T>();

    private LuaCall Begin(LuaFunction operation) => IsAlive ? operation.Begin(this) : default;
}
