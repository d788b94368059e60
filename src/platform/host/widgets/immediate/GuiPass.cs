/*
 * Raises Drawing once before each layout and hands out elements to the calls made meanwhile. Next
 * matches them by position and kind alone, with _used as the index of the next one. Whatever no
 * call has claimed by the end is destroyed, so a widget lasts only while its call is repeated.
 */
namespace Host;

/// <summary>
/// Runs the immediate-mode GUI on ordinary widgets: the nth call of a frame reuses the widget of the last frame's nth.
/// </summary>
internal sealed class GuiPass
{
    private readonly List<GuiElement> _elements = [];
    private Canvas? _canvas;
    private int _used;

    public GuiPass() => RunState.Of<Canvases>().BeforeLayout += Run;

    public event Action? Drawing;

    public GuiStyle PlainStyle { get; } = new();

    public GuiStyle CentredStyle { get; } = new() { Alignment = Alignment.MiddleCenter };

    public GuiStyle FieldStyle { get; } = new() { Alignment = Alignment.MiddleLeft, Padding = 3 };

    public List<KeyEvent> ReleasedKeys { get; } = [];

    public bool IsRunning { get; private set; }

    public int LastControlId { get; set; }

    public GuiElement? FocusedElement => _elements.Find(static element => element.Field is { IsFocused: true });

    public GuiElement Next(GuiKind kind, Rect area)
    {
        if (!IsRunning)
            throw new InvalidOperationException("The GUI can be drawn only during its Drawing notice.");
        // A different kind discards this element and all after it, so that the new one lands at
        // index _used. With Label, Button, Box kept, a Box asked for second destroys the last two.
        if (_used == _elements.Count || _elements[_used].Kind != kind)
        {
            DropUnused();
            _elements.Add(new GuiElement(kind, (_canvas ??= MakeCanvas()).Pane));
        }
        _elements[_used].MoveTo(area);
        return _elements[_used++];
    }

    private static Canvas MakeCanvas()
    {
        var node = new SceneNode("Immediate GUI") { Layer = Layers.UI };
        node.KeepAcrossScenes();
        var canvas = node.AddComponent<Canvas>();
        canvas.SortingOrder = int.MaxValue;
        return RunState.Of<Canvases>().ImmediateGui = canvas;
    }

    private void Run()
    {
        ReleasedKeys.Clear();
        foreach (var keyEvent in Input.KeyEvents)
        {
            if (keyEvent.Kind == KeyEventKind.KeyUp)
                ReleasedKeys.Add(keyEvent);
        }
        (IsRunning, _used, LastControlId) = (true, 0, 0);
        // Handlers share _used and the control ids, so their order decides which elements they
        // get. Without handlers the loop is empty and every element is dropped below.
        foreach (var handler in Delegate.EnumerateInvocationList(Drawing))
            HostConsole.Guard(handler);
        IsRunning = false;
        DropUnused();
    }

    private void DropUnused()
    {
        // Going backwards, each removal takes the last item and shifts no others.
        for (var i = _elements.Count - 1; i >= _used; i--)
        {
            _elements[i].Destroy();
            _elements.RemoveAt(i);
        }
    }
}
