using static Vumo.Scripting.LuaApi;

namespace Vumo.Scripting;

/// <summary>
/// Keeps a Lua value alive for C#. Handles of one value are equal, and each is disposed on its own. A handle that is
/// disposed, or has outlived its state, does nothing.
/// </summary>
public abstract class LuaHandle : IDisposable
{
    private int _reference;

    private protected LuaHandle(LuaStack stack, int index)
    {
        State = stack.State;
        State.ReleaseHandles();
        Identity = lua_topointer(stack.Thread, index);
        lua_pushvalue(stack.Thread, index);
        _reference = luaL_ref(stack.Thread, Registry);
    }

    ~LuaHandle() => Release();

    public LuaState State { get; }

    public bool IsAlive => _reference != 0 && State.IsOpen;

    internal nint Identity { get; }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    public override bool Equals(object? obj) => obj is LuaHandle other && other.State == State && other.Identity == Identity;

    public override int GetHashCode() => Identity.GetHashCode();

    /// <summary>What Lua's tostring gives, so that a script can log any value.</summary>
    public override string ToString() => IsAlive ? State.Runtime.Text.Invoke<string, LuaHandle>(this) ?? "nil" : "nil";

    internal void Push(LuaStack stack)
    {
        if (_reference != 0 && stack.State == State)
            lua_rawgeti(stack.Thread, Registry, _reference);
        else
            lua_pushnil(stack.Thread);
    }

    private void Release()
    {
        if (Interlocked.Exchange(ref _reference, 0) is var reference and not 0)
            State.Release(reference);
    }
}
