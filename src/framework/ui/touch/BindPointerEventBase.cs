/// <summary>The base of a component that follows one pointer from its press to its release, and ignores the others.</summary>
[ScriptVisible]
public abstract class BindPointerEventBase : SceneScript, IPointerDown, IPointerUp, IDrag
{
    private int? _pointerId;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_pointerId is not null)
            return;
        _pointerId = pointer.PointerId;
        handlePointerDown(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (pointer.PointerId != _pointerId)
            return;
        _pointerId = null; // First, or a listener that fails would leave the pointer bound for good.
        handlePointerUp(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.PointerId == _pointerId)
            handleDrag(pointer);
    }

    protected override void OnActivate() => _pointerId = null;

    protected abstract void handlePointerDown(PointerEvent pointer);

    protected abstract void handlePointerUp(PointerEvent pointer);

    protected abstract void handleDrag(PointerEvent pointer);
}
