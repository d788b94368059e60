namespace Framework;

/// <summary>The base of the adapters that report the value of a slider.</summary>
public abstract class SliderListener<TSelf> : ControlAdapter<TSelf, Slider> where TSelf : SliderListener<TSelf>
{
    private LuaHandlerEntry? _luaHandler;

    public float GetValue() => Control.Value;

    /// <summary>The listener gets the new value, once for each time that this was called.</summary>
    public void AddOnValueChanged(LuaFunction? luaHandler, LuaTable? luaTarget = null)
    {
        LuaHandlerEntry.Replace(ref _luaHandler, luaHandler, luaTarget);
        Control.ValueChanged += value => _luaHandler?.Call(value);
    }

    /// <summary>Removes every listener of the slider, whoever added it.</summary>
    public void RemoveOnValueChanged()
    {
        LuaHandlerEntry.Replace(ref _luaHandler);
        HeldControl?.ClearValueChanged();
    }

    protected override void OnDestroy() => LuaHandlerEntry.Replace(ref _luaHandler);
}
