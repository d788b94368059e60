namespace Vumo.Scripting;

/// <summary>A handle of a Lua function. An error in the function is a <see cref="LuaException"/>.</summary>
public sealed class LuaFunction : LuaHandle
{
    internal LuaFunction(LuaStack stack, int index) : base(stack, index) { }

    /// <summary>Begins a call with any arguments; the target, when there is one, is the first.</summary>
    public LuaCall Begin(LuaTable? target = null)
    {
        var call = IsAlive ? new LuaCall(this) : default;
        return target is null ? call : call.Push(target);
    }

    public void Call() => Begin().Invoke();

    public void Call<T0>(T0 a) => Begin().Push(a).Invoke();

    public void Call<T0, T1>(T0 a, T1 b) => Begin().Push(a).Push(b).Invoke();

    public void Call<T0, T1, T2>(T0 a, T1 b, T2 c) => Begin().Push(a).Push(b).Push(c).Invoke();

    public TResult? Invoke<TResult>() => Begin().Invoke<TResult>();

    public TResult? Invoke<TResult, T0>(T0 a) => Begin().Push(a).Invoke<TResult>();

    /// <summary>Another handle of the same function, for a second owner.</summary>
    public LuaFunction Clone() => IsAlive ? State.Runtime.Same.Invoke<LuaFunction, LuaFunction>(this)! : this;
}
