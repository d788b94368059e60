namespace Host;

/// <summary>A control that a click switches on and off.</summary>
[ScriptVisible]
public sealed class Toggle : Control, IPointerClick
{
    private bool _isOn;

    /// <summary>Raised for a change by the player or by a script. In a group, the toggle that goes off reports first.</summary>
    public event Action<bool>? ValueChanged;

    /// <summary>The graphic that is shown only while the toggle is on.</summary>
    [Stored]
    public Graphic? Checkmark { get; set => Set(ref field, value); }

    [Stored]
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value || Group is not { AllowSwitchOff: false, IsActiveAndEnabled: true } || !IsActiveAndEnabled)
                Switch(value);
        }
    }

    [Stored]
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
            if (_isOn)
                field?.SwitchOffOthers(this);
        }
    }

    /// <summary>Removes every listener, whoever added it.</summary>
    public void ClearValueChanged() => ValueChanged = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            IsOn = !IsOn;
    }

    internal void Switch(bool on)
    {
        if (!Set(ref _isOn, on))
            return;
        if (on)
            Group?.SwitchOffOthers(this);
        ValueChanged?.Invoke(on);
    }

    protected override void Refresh()
    {
        base.Refresh();
        Checkmark?.Renderer.Tint = _isOn ? Color.White : Color.Clear;
    }

    protected override void OnDestroy() => Group = null;
}
