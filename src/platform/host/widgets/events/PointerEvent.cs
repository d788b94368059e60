namespace Host;

/// <summary>A graphic under a point, and the camera that shows it: none on an overlay canvas.</summary>
[ScriptVisible]
public readonly record struct UIHit(SceneNode? Node, Camera? Camera);

/// <summary>The state of a finger or of the mouse, as its events carry it. Positions are screen pixels.</summary>
[ScriptVisible]
public sealed class PointerEvent
{
    public const int MouseId = -1;

    /// <summary>The finger's id, or -1 for the mouse.</summary>
    public int PointerId { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>The movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 WheelDelta { get; set; }

    /// <summary>What is under the pointer now.</summary>
    public UIHit CurrentHit { get; set; }

    /// <summary>What was under the pointer when it went down.</summary>
    public UIHit PressHit { get; set; }

    public Camera? PressCamera => PressHit.Camera;

    public bool IsDragging { get; internal set; }

    /// <summary>True once the press is over, whether it was released or cancelled.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>Switched off by a handler whose drag starts with the first movement.</summary>
    public bool UsesDragThreshold { get; set; } = true;
}
