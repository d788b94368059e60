namespace Host;

/// <summary>The stages of one frame, in the order they run.</summary>
public enum FramePhase
{
    Input,

    /// <summary>What other threads and the native side have posted.</summary>
    Posted,
    FirstFrame,

    /// <summary>This stage and the next run once for every 0.02 s of game time.</summary>
    FixedStep,
    TriggerAreas,
    PointerEvents,
    Frame,
    Tweens,
    Routines,
    Animation,
    LateFrame,

    /// <summary>Sound and video follow the scene as the scripts have left it.</summary>
    Media,
    Layout,
    Meshes,

    /// <summary>In the editor, scripts add their debug lines.</summary>
    Gizmos,
    Render,
    Destruction,

    /// <summary>The frame is drawn and can be read, but is not yet shown.</summary>
    EndOfFrame,

    /// <summary>
    /// No script runs any more; the frame is handed to the driver when this stage ends, and shown when the next one is about
    /// to draw.
    /// </summary>
    Present,
}
