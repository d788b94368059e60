/*
 * Turns the positions it is fed into press, drag, click, hover and wheel events for scene nodes.
 * Press picks the nodes that hear the rest of the press, Move refreshes the hit and may begin a
 * drag, and Release ends both. One event object serves until the next press. Release and TurnWheel
 * cast no ray, so they act on the hit of the last Press or Move.
 */
using static Host.EventSystem;

namespace Host;

/// <summary>Follows one finger, or the mouse, and sends its events.</summary>
internal sealed class Pointer(int id)
{
    private readonly List<SceneNode> _entered = [];
    private PointerEvent _event = new() { PointerId = id, IsReleased = true };
    private SceneNode? _pressed;
    private SceneNode? _clickable;
    private SceneNode? _draggable;

    private SceneNode? Hit => _event.CurrentHit.Node;

    public void Press(Vector2 position)
    {
        // Ends a press that is still open, so that its nodes hear up and end-drag before the event
        // is replaced.
        Release(mayClick: false);
        var hit = Raycast(position);
        _event = new PointerEvent { PointerId = id, Position = position, CurrentHit = hit };
        (_event.PressPosition, _event.PressHit) = (position, hit);
        Hover(Hit);
        _pressed = FindHandler(Hit, static script => script is IPointerDown or IPointerUp);
        _clickable = ClickableUnderPointer();
        _draggable = FindHandler(Hit, static script => script is IBeginDrag or IDrag or IEndDrag);
        Focused = FindHandler(Hit, static script => script is IFocusable);
        Send<IPointerDown>(_pressed, _event, static (handler, pointer) => handler.OnPointerDown(pointer));
        // A handler that clears UsesDragThreshold must do so at each press, because each press has
        // a new event.
        Send<IDragPossible>(_draggable, _event, static (handler, pointer) => handler.OnDragPossible(pointer));
    }

    public void Move(Vector2 position)
    {
        (_event.Delta, _event.Position, _event.CurrentHit) = (position - _event.Position, position, Raycast(position));
        Hover(Hit);
        if (_draggable is null || _event.Delta == default)
            return;
        var threshold = _event.UsesDragThreshold ? DragThreshold : 0;
        // The distance is measured from the press, not along the path: with a threshold of 10, an
        // offset of (6, 8) begins the drag, and OnDrag follows in the same call.
        if (!_event.IsDragging && Vector2.Distance(position, _event.PressPosition) >= threshold)
            BeginDrag();
        if (_event.IsDragging)
            Send<IDrag>(_draggable, _event, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Release(bool mayClick)
    {
        if (_event.IsReleased)
            return;
        _event.IsReleased = true;
        // Chosen before the up handlers run, since they may change the scene. The same clickable
        // node must be found as at the press, though the graphic may differ.
        var clicked = mayClick && _clickable == ClickableUnderPointer() ? _clickable : null;
        EndPress();
        // A node that handles both drags and clicks can still be clicked after a drag, with
        // IsDragging still true.
        Send<IPointerClick>(clicked, _event, static (handler, pointer) => handler.OnPointerClick(pointer));
        if (_event.IsDragging)
            Send<IEndDrag>(_draggable, _event, static (handler, pointer) => handler.OnEndDrag(pointer));
        (_event.IsDragging, _clickable, _draggable) = (false, null, null);
    }

    /// <summary>The pointer is gone: a press ends without a click.</summary>
    public void Leave()
    {
        Release(mayClick: false);
        Hover(null);
    }

    public void TurnWheel(Vector2 notches)
    {
        _event.WheelDelta = notches;
        var target = FindHandler(Hit, static script => script is IWheel);
        Send<IWheel>(target, _event, static (handler, pointer) => handler.OnWheel(pointer));
        _event.WheelDelta = default;
    }

    private SceneNode? ClickableUnderPointer() => FindHandler(Hit, static script => script is IPointerClick);

    /// <summary>A button in a scroll view lets go when the view takes the drag.</summary>
    private void BeginDrag()
    {
        _event.IsDragging = true;
        Send<IBeginDrag>(_draggable, _event, static (handler, pointer) => handler.OnBeginDrag(pointer));
        if (_pressed != _draggable)
            EndPress();
        if (_clickable != _draggable)
            _clickable = null;
    }

    private void EndPress()
    {
        Send<IPointerUp>(_pressed, _event, static (handler, pointer) => handler.OnPointerUp(pointer));
        // Keeps Release from sending a second up when a drag has already ended the press.
        _pressed = null;
    }

    /// <summary>
    /// Going from button A to its sibling B under panel P sends exit to A, then enter to B; P is in
    /// both lists and hears nothing.
    /// </summary>
    private void Hover(SceneNode? target)
    {
        using var under = ScratchList.Rent<SceneNode>();
        for (var node = target; node is not null; node = node.Transform.Parent?.Node)
            under.Items.Add(node);
        foreach (var node in _entered)
        {
            if (!under.Items.Contains(node))
                Send<IPointerExit>(node, _event, static (handler, pointer) => handler.OnPointerExit(pointer));
        }
        foreach (var node in under.Items)
        {
            if (!_entered.Contains(node))
                Send<IPointerEnter>(node, _event, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
        _entered.Clear();
        _entered.AddRange(under.Items);
    }
}
