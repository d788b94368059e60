namespace Host;

/// <summary>What a control's graphic is multiplied by in each state.</summary>
[ScriptVisible]
public record struct ControlColors(Color Normal, Color Hovered, Color Pressed, Color Disabled);

/// <summary>A widget that the player operates. It tints a graphic to show that it is hovered, pressed or switched off.</summary>
[ScriptVisible]
public abstract class Control : Widget, IPointerDown, IPointerUp, IPointerEnter, IPointerExit
{
    private Graphic? _tinted;
    private bool _isPressed;
    private bool _isHovered;

    /// <summary>Whether the control answers the player. It blocks what is behind it either way.</summary>
    [Stored]
    public bool Interactable { get; set => Set(ref field, value); } = true;

    /// <summary>The graphic that is tinted; without one, that of the control's own node.</summary>
    [Stored]
    public Graphic? TargetGraphic { get; set => Set(ref field, value); }

    [Stored]
    public ControlColors Colors { get; set => Set(ref field, value); } =
        new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _isHovered = true; // A control that was enabled under the mouse has heard no enter event.
        Set(ref _isPressed, true);
    }

    public void OnPointerUp(PointerEvent pointer) => Set(ref _isPressed, false);

    public void OnPointerEnter(PointerEvent pointer) => Set(ref _isHovered, true);

    public void OnPointerExit(PointerEvent pointer) => Set(ref _isHovered, false);

    protected override void OnActivate() => Refresh();

    /// <summary>The node may have got its graphics after the control.</summary>
    protected override void OnFirstFrame() => Refresh();

    protected override void OnDeactivate()
    {
        (_isPressed, _isHovered) = (false, false);
        _tinted?.Renderer.Tint = Color.White;
    }

    /// <summary>Makes the control's graphics show its state.</summary>
    protected virtual void Refresh()
    {
        var target = TargetGraphic ?? GetComponent<Graphic>();
        if (target != _tinted)
            _tinted?.Renderer.Tint = Color.White;
        _tinted = target;
        _tinted?.Renderer.Tint = !Interactable ? Colors.Disabled
            : !_isHovered ? Colors.Normal
            : _isPressed ? Colors.Pressed : Colors.Hovered;
    }

    /// <summary>Stores a value that shows, and answers whether it has changed.</summary>
    protected bool Set<T>(ref T property, T value)
    {
        var changed = Change(ref property, value);
        if (changed && IsActiveAndEnabled)
            Refresh();
        return changed;
    }
}
