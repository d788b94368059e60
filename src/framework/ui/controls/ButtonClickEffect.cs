/// <summary>Gives a pressed button other colours, and shows a node meanwhile. It needs a button, an image and a label.</summary>
public sealed class ButtonClickEffect : SceneScript, IPointerDown, IPointerUp
{
    /// <summary>
    /// Read once, on the first frame, so a later change has no effect; pressedTextColor is read at
    /// each press.
    /// </summary>
    public Color pressedButtonColor = Color.White;
    public Color pressedTextColor = Color.White;
    public SceneNode? pressedShowGO;

    private Text? _text;
    /// <summary>
    /// The label's colour on the first frame. Each release writes it back, over any colour set
    /// since.
    /// </summary>
    private Color _normalTextColor;
    private bool _isPressed;

    public void OnPointerDown(PointerEvent pointer) => Show(pressed: true);

    public void OnPointerUp(PointerEvent pointer) => Show(pressed: false);

    protected override void OnFirstFrame()
    {
        // Lacking any of the three, the component removes itself before it changes a colour.
        if (GetComponent<Button>() is not { } button || GetComponent<Image>() is null
            || Node.GetComponentInChildren<Text>() is not { } text)
        {
            Destroy();
            return;
        }
        (_text, _normalTextColor) = (text, text.Color);
        button.Colors = button.Colors with { Pressed = pressedButtonColor };
        // Hides pressedShowGO until the first press, even if it was active in the scene.
        Show(pressed: false);
    }

    /// <summary>A hidden node hears no release.</summary>
    protected override void OnDeactivate()
    {
        if (_isPressed)
            Show(pressed: false);
    }

    private void Show(bool pressed)
    {
        _isPressed = pressed;
        // Null until the first frame has found the label.
        if (_text is { IsAlive: true })
            _text.Color = pressed ? pressedTextColor : _normalTextColor;
        if (pressedShowGO is { IsAlive: true })
            pressedShowGO.SetActive(pressed);
    }
}
