namespace Host;

/// <summary>A control that reports clicks.</summary>
[ScriptVisible]
public sealed class Button : Control, IPointerClick
{
    public event Action? Clicked;

    /// <summary>Removes every listener, whoever added it.</summary>
    public void ClearClicked() => Clicked = null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
            Clicked?.Invoke();
    }
}
