/*
 * Checks how touches on a scene become taps, drags and zooms, starting from the guide example
 * "Touching the scene". A test plays touches through Host, and listeners print lines that Expect
 * compares in order. ReportEverything adds listeners of its own, and its up listener takes the
 * place of the example's, so "up" lines appear instead of "tapped" ones.
 */
namespace Vumo.Tests.UI;

public sealed class SceneTouchTests : IDisposable
{
    private static readonly Vector2 Centre = new(667, 375);
    private static readonly Vector2 Sky = new(300, 600);
    private static readonly Vector2 OnUI = new(50, 50);

    private readonly Examples _page = new(["Touching the scene"]);

    private TestHost Host => _page.Host;

    public void Dispose() => _page.Dispose();

    [Fact]
    public void The_heaviest_tag_is_picked_and_then_the_nearest()
    {
        Host.Run("""
            for i, z in ipairs { -2, -4, 3 } do
                Host.SceneNode.New("fence " .. i, Host.BoxCollider).Transform.Position = V3(0, 0, z)
            end
            """);
        Host.Tap(Centre);
        // This drag ends on the same spot but is no click, so it adds no "tapped" line.
        Host.Drag(Sky, Centre);
        // At weight 0 the tag no longer lifts the well above the fences, and distance decides:
        // fence 2, at z = -4, is the nearest.
        Host.Run("PjVumo.GlobalTouchTrigger.Get(camera.Node):SetTagHitWeight('Npc', 0)");
        Host.Tap(Centre);
        _page.Expect("tapped well", "tapped fence 2");

        // With an empty layer mask the listener still gets a point, but nil for the collider.
        Host.Run("""
            local touch = PjVumo.GlobalTouchTrigger.Get(camera.Node)
            touch.LayerMask = 0
            touch:AddUpListener(function(collider, point) print(collider, math.floor(point.z)) end)
            """);
        Host.Tap(Centre);
        _page.Expect("nil\t90");
    }

    [Fact]
    public void A_drag_starts_beyond_ten_pixels_and_a_second_finger_makes_it_a_pinch()
    {
        ReportEverything();
        Host.Press(Sky);
        // Exactly ten pixels are not yet a drag. The eleventh brings begin and drag in the same
        // move.
        Host.MoveTo(new(310, 600));
        _page.Expect("down");
        Host.MoveTo(new(311, 600));
        _page.Expect("begin", "drag");

        Host.Press(new(400, 600), finger: 1);
        // Zoom counts from the last report: 406 is a change of 6 and stays silent, 412 makes 12,
        // 418 is 6 again, and 390 makes 390 - 412 = -22.
        foreach (var x in new[] { 406, 412, 418, 390 })
            Host.MoveTo(new(x, 600), finger: 1);
        _page.Expect("end", "zoom 12", "zoom -22");

        Host.Lift(new(390, 600), finger: 1);
        Host.MoveTo(Centre);
        Host.Lift(Centre);
        _page.Expect("up false", "up true");
    }

    [Fact]
    public void A_touch_that_begins_or_ends_on_the_UI_is_no_click_and_a_stopped_trigger_is_silent()
    {
        ReportEverything();
        Host.Drag(OnUI, Sky);
        // The single step lands on the box, and a move over the UI begins no drag, so just down
        // and up are heard.
        Host.Drag(Sky, OnUI, steps: 1);
        _page.Expect("up false", "down", "up false");

        Host.Run("touch:SetIsIgnoreUIThrough(true)");
        Host.Tap(OnUI);
        Host.Run("PjVumo.GlobalTouchTrigger.Stop = true");
        Host.Tap(Sky);
        _page.Expect("down", "up true");
    }

    [Fact]
    public void The_ray_reaches_as_far_as_it_is_told_and_removed_listeners_hear_nothing()
    {
        ReportEverything();
        Host.Run("""
            print(touch:IsPointerOverUIObject(V(50, 50)), touch:IsPointerOverUIObject(V(300, 600)))
            touch.maxDistance = 5
            touch:AddUpListener(function(collider) print(collider and collider.Name) end)
            """);
        Host.Tap(Centre);
        Host.Run("touch.maxDistance = 20");
        Host.Tap(Centre);
        Host.Run("touch:RemoveTouchListener()");
        Host.Tap(Centre);
        _page.Expect("true\tfalse", "down", "nil", "down", "well");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interrupted_drag_ends_and_the_next_touch_starts_afresh(bool loseFocus)
    {
        ReportEverything();
        Host.Drag(Sky, Centre, steps: 1, lift: false);
        _page.Interrupt(loseFocus, Centre);
        _page.Expect("down", "begin", "drag", "end");
        Host.Drag(OnUI, Sky);
        Host.Tap(Sky);
        _page.Expect("up false", "down", "up true");
    }

    [Fact]
    public void A_drag_whose_finger_left_during_a_stop_ends_when_that_is_over()
    {
        ReportEverything();
        Host.Drag(Sky, Centre, steps: 1, lift: false);
        Host.Run("PjVumo.GlobalTouchTrigger.Stop = true");
        // The lift goes unheard during the stop. The drag is closed after it, so its end comes
        // before the down of the next touch.
        Host.Lift(Centre);
        _page.Expect("down", "begin", "drag");
        Host.Run("PjVumo.GlobalTouchTrigger.Stop = false");
        Host.Tap(Sky);
        _page.Expect("end", "down", "up true");
    }

    /// <summary>
    /// The box covers OnUI at (50, 50) but neither Sky nor Centre, which makes it the UI that
    /// touches can land on.
    /// </summary>
    private void ReportEverything() => Host.Run("""
        paint(add(hud, "Box", { 0, 0, 100, 100 }), 1, 1, 1)
        touch = PjVumo.GlobalTouchTrigger.Get(camera.Node)
        touch:AddDownListener(say "down")
        touch:AddDragBeginListener(say "begin")
        touch:AddDragListener(say "drag")
        touch:AddDragEndListener(say "end")
        touch:AddUpListener(function(_, _, isClick) print("up " .. tostring(isClick)) end)
        """);
}
