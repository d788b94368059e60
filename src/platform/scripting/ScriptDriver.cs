/*
 * Fetches the three raising functions of the event module in Drive and calls them from the scene's
 * callbacks with the frame times. Until Drive has run, each callback does nothing, as the fields
 * are still null.
 */
namespace Vumo.Scripting;

/// <summary>Raises the scripts' per-frame events, which event.lua defines.</summary>
public sealed class ScriptDriver : SceneScript
{
    private LuaState? _state;
    private LuaFunction? _frame;
    private LuaFunction? _lateFrame;
    private LuaFunction? _fixedStep;

    public void Drive(LuaState state)
    {
        // Only the module's table is disposed on return; the functions fetched from it stay in
        // use.
        using var events = state.Run<LuaTable>("return require 'event'")!;
        _state = state;
        _frame = events.Get<LuaFunction>("RaiseFrame");
        _lateFrame = events.Get<LuaFunction>("RaiseLateFrame");
        _fixedStep = events.Get<LuaFunction>("RaiseFixedStep");
    }

    protected override void OnFixedStep() => _fixedStep?.Call(Time.DeltaTime);

    protected override void OnFrame() => _frame?.Call(Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void OnLateFrame()
    {
        _state?.ReleaseHandles();
        _lateFrame?.Call(Time.DeltaTime, Time.UnscaledDeltaTime);
        _state?.StepCollector();
    }
}
