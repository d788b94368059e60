namespace Host;

/// <summary>The callbacks of a <see cref="SceneScript"/>. The first five are driven by the frame loop.</summary>
internal enum ScriptCallback
{
    FirstFrame,
    FixedStep,
    Frame,
    LateFrame,
    DrawGizmos,
    Init,
    Activate,
    Deactivate,
    Teardown,
    AreaEnter,
    AreaExit,
    Pause,
    Resume,
    Quit,
    ParentChanged,
    ChildrenChanged,
    PaneResized,
    ChildShapeChanged,
}
