namespace Framework;

/// <summary>A button for scripts, with a click sound, a least time between clicks, and one finger at a time.</summary>
[ScriptVisible]
public sealed class ButtonAdapter : ControlAdapter<ButtonAdapter, Button>
{
    /// <summary>The effect that a click plays. Every Get sets it to the default again.</summary>
    public string? ClickSound;

    private readonly ClickGate _gate = new();
    private LuaHandlerEntry? _luaHandler;
    private LuaTable? _luaParams;

    public static string? DefaultClickSound
    {
        get => RunState.Of<Shared>().DefaultClickSound;
        set => RunState.Of<Shared>().DefaultClickSound = value;
    }

    public Button btn => Control;

    /// <summary>Clicks within this many seconds of game time after the last are dropped.</summary>
    public void SetClickInterval(float interval) => _gate.Interval = interval;

    /// <summary>Whether a click counts while several fingers are on the screen.</summary>
    public void SetMultiClickEnable(bool isEnable) => _gate.AllowsManyFingers = isEnable;

    /// <summary>The listener gets the params back.</summary>
    public void AddClickListener(LuaFunction? luaHandler, LuaTable? luaTarget = null, LuaTable? luaParams = null)
    {
        LuaHandlerEntry.Replace(ref _luaHandler, luaHandler, luaTarget);
        _luaParams = luaParams;
        btn.Clicked += OnClick;
    }

    /// <summary>Removes every listener of the button, whoever added it.</summary>
    public void RemoveClickListener()
    {
        LuaHandlerEntry.Replace(ref _luaHandler);
        HeldControl?.ClearClicked();
    }

    protected override void OnGet() => ClickSound = DefaultClickSound;

    protected override void OnDestroy()
    {
        LuaHandlerEntry.Replace(ref _luaHandler);
        (_luaParams, ClickSound) = (null, null);
    }

    private void OnClick()
    {
        if (!_gate.TryPass())
            return;
        if (!string.IsNullOrEmpty(ClickSound))
            AudioMgr.Instance?.PlayEffect(ClickSound);
        _luaHandler?.Call(_luaParams);
    }

    private sealed class Shared
    {
        public string? DefaultClickSound;
    }
}
