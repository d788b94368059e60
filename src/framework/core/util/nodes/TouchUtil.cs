namespace Framework;

/// <summary>Tells a press on the scene from one on the UI. The pointer is the first touch, or else the mouse.</summary>
[ScriptVisible]
public static class TouchUtil
{
    private static bool IsOverScene =>
        EventSystem.Raycast(Input.Touches is [var first, ..] ? first.Position : Input.MousePosition).Node is null;

    /// <summary>Whether the pointer has gone down in this frame, and not on the UI.</summary>
    public static bool IsTouchDownInScene() =>
        (Input.GetMouseButtonDown(0) || Input.Touches is [{ Phase: TouchPhase.Began }, ..]) && IsOverScene;

    /// <summary>Whether the pointer has been lifted in this frame, and not from the UI.</summary>
    public static bool IsTouchUpInScene() =>
        (Input.GetMouseButtonUp(0) || Input.Touches is [{ Phase: TouchPhase.Ended }, ..]) && IsOverScene;
}
