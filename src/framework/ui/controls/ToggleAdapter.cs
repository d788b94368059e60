namespace Framework;

/// <summary>A toggle for scripts. On a device it reports nothing while several fingers are on the screen.</summary>
[ScriptVisible]
public sealed class ToggleAdapter : ControlAdapter<ToggleAdapter, Toggle>
{
    private LuaHandlerEntry? _luaHandler;

    public Toggle toggle => Control;

    public bool isOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    /// <summary>The listener gets the toggle's node and its state, once for each time that this was called.</summary>
    public void AddOnValueChanged(LuaFunction? luaHandler, LuaTable? luaTarget = null)
    {
        LuaHandlerEntry.Replace(ref _luaHandler, luaHandler, luaTarget);
        toggle.ValueChanged += OnValueChanged;
    }

    /// <summary>Removes every listener of the toggle, whoever added it.</summary>
    public void RemoveOnValueChanged()
    {
        LuaHandlerEntry.Replace(ref _luaHandler);
        GetComponent<Toggle>()?.ClearValueChanged();
    }

    protected override void OnDestroy() => LuaHandlerEntry.Replace(ref _luaHandler);

    private void OnValueChanged(bool on)
    {
        if (Application.IsEditor || Input.TouchCount <= 1)
            _luaHandler?.Call(Node, on);
    }
}
