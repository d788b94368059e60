namespace Host;

/// <summary>
/// Raises every pointer event that reaches its node, for scripts that want them without a control. Since it handles drags,
/// a drag that starts on the node or below it is the node's, and no longer that of a scroll view above.
/// </summary>
[ScriptVisible]
public sealed class PointerListener
    : Widget, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick, IBeginDrag, IDrag, IEndDrag
{
    public event Action<PointerEvent>? Entered;

    public event Action<PointerEvent>? Exited;

    public event Action<PointerEvent>? Pressed;

    /// <summary>Raised at the end of a press, wherever it ends.</summary>
    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    public event Action<PointerEvent>? DragBegan;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public void OnPointerEnter(PointerEvent pointer) => Entered?.Invoke(pointer);

    public void OnPointerExit(PointerEvent pointer) => Exited?.Invoke(pointer);

    public void OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public void OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    public void OnPointerClick(PointerEvent pointer) => Clicked?.Invoke(pointer);

    public void OnBeginDrag(PointerEvent pointer) => DragBegan?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
