/*
 * Builds the call directly on the Lua stack: error handler, function, then arguments. The
 * constructor enters the call and Invoke runs and leaves it, so a call once begun must reach
 * Invoke, or the state's depth stays raised. A default instance, as LuaFunction.Begin gives for a
 * dead handle, ignores pushes and answers the default.
 */
using static Vumo.Scripting.LuaApi;

namespace Vumo.Scripting;

/// <summary>
/// A protected call in the making: <c>function.Begin(target).Push(a).Push(b).Invoke()</c>. It allocates nothing.
/// </summary>
public readonly ref struct LuaCall
{
    private readonly LuaState? _state;
    private readonly int _height;

    internal LuaCall(LuaFunction function)
    {
        _state = function.State;
        _height = _state.EnterCall();
        function.Push(_state.Stack);
    }

    public LuaCall Push<T>(T argument)
    {
        try
        {
            _state?.Stack.Push(argument);
            return this;
        }
        catch
        {
            // Invoke will not be reached after a failed push, so the call is left here.
            _state!.LeaveCall(_height);
            throw;
        }
    }

    /// <summary>Pushes bytes as a string.</summary>
    public LuaCall PushBytes(ReadOnlySpan<byte> bytes)
    {
        _state?.Stack.PushBytes(bytes);
        return this;
    }

    public void Invoke()
    {
        try
        {
            if (_state is not null)
                Run(_state.Stack, results: 0);
        }
        finally
        {
            _state?.LeaveCall(_height);
        }
    }

    /// <summary>Answers the first result, or the default for nil.</summary>
    public T? Invoke<T>()
    {
        if (_state is null)
            return default;
        try
        {
            Run(_state.Stack, results: 1);
            // The result must be converted before LeaveCall cuts the stack back.
            return _state.Stack.ReadOrNull<T>(-1);
        }
        finally
        {
            _state.LeaveCall(_height);
        }
    }

    private void Run(LuaStack stack, int results)
    {
        // With a height of 5, the handler is at 6 and the function at 7; two arguments bring the
        // height to 9, and 9 - 6 - 1 = 2.
        var handler = _height + 1;
        if (lua_pcall(stack.Thread, stack.Height - handler - 1, results, handler) != 0)
            throw new LuaException(stack.TypeAt(-1) == LuaType.String ? stack.Read<string>(-1) : "error in error handling");
    }
}
