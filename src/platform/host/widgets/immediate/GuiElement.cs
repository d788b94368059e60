/*
 * Backs one immediate-mode call with lasting widgets: a pane, a background unless it is a label, a
 * text and, by kind, a button or an input field. GuiPass makes the element and moves it each
 * frame; Gui then fills it through Show or Edit. Clicks and typing reach the widgets between calls
 * and are read back at the next one.
 */
namespace Host;

internal enum GuiKind
{
    Label,
    Box,
    Button,
    TextField,
}

/// <summary>The widgets that stand for one call of the immediate-mode GUI.</summary>
internal sealed class GuiElement
{
    private static readonly Color BoxColor = new(0, 0, 0, 0.65f);
    private static readonly Color ControlColor = new(0.27f, 0.29f, 0.33f, 0.92f);

    private readonly Pane _pane;
    private readonly Text _label;
    /// <summary>
    /// No frame has this number, so a new button does not count as clicked.
    /// </summary>
    private int _clickFrame = -1;
    private string _answered = "";

    public GuiElement(GuiKind kind, Pane canvas)
    {
        Kind = kind;
        _pane = AddChild(canvas, kind.ToString());
        // Anchors and pivot at (0, 1), the top left, let MoveTo place the pane by that corner.
        _pane.AnchorMin = _pane.AnchorMax = _pane.Pivot = Vector2.UnitY;
        if (kind != GuiKind.Label)
        {
            var back = _pane.Node.AddComponent<Image>();
            (back.Color, back.RaycastTarget) = kind == GuiKind.Box ? (BoxColor, false) : (ControlColor, true);
        }
        _label = AddChild(_pane, "Text").Node.AddComponent<Text>();
        _label.RaycastTarget = false;
        _label.Pane.Stretch();
        if (kind == GuiKind.Button)
            _pane.Node.AddComponent<Button>().Clicked += () => _clickFrame = Time.FrameCount;
        if (kind == GuiKind.TextField)
        {
            Field = _pane.Node.AddComponent<InputField>();
            (Field.Label, Field.TakesShortcuts) = (_label, false);
        }
    }

    public GuiKind Kind { get; }

    public InputField? Field { get; }

    public int ControlId { get; set; }

    /// <summary>
    /// Holds only within the frame of the click, so nothing has to reset it.
    /// </summary>
    public bool WasClicked => _clickFrame == Time.FrameCount;

    /// <summary>
    /// Y is negated because panes count upwards: an area at Y 30 goes to -30 below the top anchor.
    /// </summary>
    public void MoveTo(Rect area) => (_pane.AnchoredPosition, _pane.SizeDelta) = (new Vector2(area.X, -area.Y), area.Size);

    public void Show(string text, GuiStyle style)
    {
        Apply(style);
        _label.Content = text;
    }

    /// <summary>A caller that hands back the last answer keeps what has been typed since; any other text replaces it.</summary>
    public string Edit(string text, GuiStyle style)
    {
        Apply(style);
        // If "ab" was answered and the player made it "abc", passing "ab" answers "abc", while
        // passing "x" sets the field to "x".
        if (text != _answered)
            Field!.Text = text;
        return _answered = Field!.Text;
    }

    public void Destroy() => _pane.Node.DestroyNow();

    private static Pane AddChild(Pane parent, string name)
    {
        var pane = new SceneNode(name) { Layer = Layers.UI }.EnsurePane();
        pane.SetParent(parent, worldPositionStays: false);
        return pane;
    }

    private void Apply(GuiStyle style)
    {
        (_label.FontSize, _label.Color, _label.Alignment) = (style.FontSize, style.TextColor, style.Alignment);
        // The label is stretched over the pane, so a padding of 3 makes it 6 shorter along each
        // axis.
        _label.Pane.SizeDelta = new Vector2(-2 * style.Padding);
    }
}
