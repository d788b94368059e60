namespace Host;

// An event goes to the nearest node at or above the graphic that was hit which has a handler for it, and there to every
// enabled component that is one.

public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>
/// Hears the end of a press: a release anywhere, a cancelled touch, or a drag that another node has taken over.
/// </summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Unlike the other events, enter and exit go to every node above the one that was hit.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears of a press that would become a drag of this node.</summary>
public interface IDragPossible
{
    void OnDragPossible(PointerEvent pointer);
}

public interface IBeginDrag
{
    void OnBeginDrag(PointerEvent pointer);
}

public interface IDrag
{
    void OnDrag(PointerEvent pointer);
}

public interface IEndDrag
{
    void OnEndDrag(PointerEvent pointer);
}

public interface IWheel
{
    void OnWheel(PointerEvent pointer);
}

/// <summary>Takes the keyboard when it is pressed, and keeps it until a press falls elsewhere.</summary>
public interface IFocusable
{
    void OnFocusLost();
}

/// <summary>Decides where the graphics on its node and below it can be hit.</summary>
public interface IRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
