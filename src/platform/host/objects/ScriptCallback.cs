namespace Host;

/// <summary>The callbacks of a <see cref="SceneScript"/>. The first four are driven by the frame loop.</summary>
internal enum ScriptCallback
{
    FirstFrame,
    FixedStep,
    Frame,
    LateFrame,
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
}
