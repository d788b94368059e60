/*
 * Checks a guide mask that covers the page and lets touches through only at one place. Each test
 * loads a page of script examples, touches it at fixed points and compares the printed lines:
 * "inside" with a flag comes from the mask's listener, "saved !" from the button under the hole,
 * and "tapped well" from the scene. The mask also holds off dragging while it is active, so
 * several tests check that the event system's threshold is back at 10.
 */
namespace Vumo.Tests.UI;

public sealed class GuideMaskTests
{
    private static readonly Vector2 Save = new(1240, 445);
    /// <summary>
    /// Inside the visible hole but outside the clickable rectangle, so the mask treats it like any
    /// other blocked point.
    /// </summary>
    private static readonly Vector2 InHoleOnly = new(1240, 500);
    private static readonly string[] Sections = ["Input field and button", "The guide mask", "Touching the scene"];

    [Fact]
    public void Only_the_clickable_rectangle_lets_a_tap_through_and_each_tap_is_reported_once()
    {
        using var page = new Examples(Sections);
        var host = page.Host;
        host.Tap(InHoleOnly);
        host.Tap(new(667, 375));
        page.Expect("inside false", "inside false");

        // None of these is a complete tap on the button: a slide onto it, two fingers at once, a
        // cancelled press and another slide. So nothing may be reported.
        host.Drag(InHoleOnly, Save);
        host.Touch(TouchPhase.Began, (0, Save), (1, InHoleOnly));
        host.Touch(TouchPhase.Ended, (0, Save), (1, InHoleOnly));
        host.Press(Save);
        host.Cancel(Save);
        host.Drag(InHoleOnly, Save);
        page.Expect();

        // The hud can now be dragged and the finger moves 40, well over the usual threshold of 10,
        // yet it still counts as a tap. The threshold is back at 10 once the tap has hidden the
        // guide.
        host.Run("Framework.UIDragTrigger.Get(hud)");
        host.Drag(Save, Save + new Vector2(40, 0));
        page.Expect("inside true", "saved !");
        Assert.Equal((false, 10), (host.Eval<bool>("guide.Node.ActiveSelf"), EventSystem.DragThreshold));
    }

    [Fact]
    public void The_hole_reaches_the_shader_in_shares_of_the_mask_and_an_empty_one_is_no_circle()
    {
        using var page = new Examples([]);
        page.Host.Run("""
            tall = PjVumo.GuideMask.Get(paint(add(hud, "Tall", { 0, 0, 1080, 1920 }), 0, 0, 0, 0.6))
            material = tall.Node:GetComponent(Host.Image).Material
            tall:SetHollowArea(440, 860, 200, 200, true)
            """);
        // Position and size are divided by the mask's own 1080 by 1920, so the shader gets values
        // from 0 to 1.
        Assert.Equal((new Vector4(440 / 1080f, 860 / 1920f, 200 / 1080f, 200 / 1920f), true), Shader());
        page.Host.Run("tall:SetHollowArea(100, 200, 0, 50, true)");
        // With no width, the corner goes to (2, 2), beyond the 0 to 1 range of the mask, and the
        // circle is switched off although the call asked for one.
        Assert.Equal((new Vector4(2, 2, 0, 50 / 1920f), false), Shader());

        (Vector4, bool) Shader() => (page.Host.Eval<Vector4>("material:GetVector('_UVHollowArea')"),
            page.Host.Eval<bool>("material:IsKeywordEnabled('USE_CIRCLE_MASK')"));
    }

    [Fact]
    public void Without_its_first_listener_a_mask_reports_nothing_and_switched_off_it_lets_every_tap_through()
    {
        using var page = new Examples(Sections);
        page.Host.Run("guide:RemoveListener()");
        page.Host.Tap(new(667, 375));
        page.Host.Tap(Save);
        // The first tap is still blocked, only without a report, and the button can still be
        // reached.
        page.Expect("saved !");
        page.Host.Run("guide:SetMaskEnable(false)");
        page.Host.Tap(new(667, 375));
        page.Expect("tapped well");
    }

    [Theory]
    [InlineData(2400, 1080)]
    [InlineData(1024, 768)]
    public void The_hole_stays_over_its_button_when_the_window_changes(int width, int height)
    {
        using var page = new Examples(["Screen adaption", .. Sections]);
        page.Host.Display.Size = (width, height);
        // Lets the new layout settle before the button's position is read.
        page.Host.Step(3);
        page.Host.Tap(page.Host.Eval<Vector3>("save.Transform.Position").AsVector2());
        page.Expect("inside true", "saved !");
    }

    [Fact]
    public void Without_a_hole_nothing_passes_and_the_late_report_survives_hiding_the_mask()
    {
        using var page = new Examples(Sections);
        page.Host.Run("""
            guide:SetHollowArea(100, 200, 0, 50, true)
            local function hide() guide.Node:SetActive(false) end
            guide:AddListener(hide, function(self, inside) print(self[1], inside) end, { "late" })
            PjVumo.GuideArrow.Get(hud):AddListener(say "press")
            """);
        page.Host.Tap(InHoleOnly);
        page.Host.Tap(Save);
        // Neither tap reaches the button, as "saved !" is missing. The second callback gets its
        // table as self and still runs after hide has switched the mask off.
        page.Expect("press", "press", "late\ttrue");
    }

    [Fact]
    public void With_drags_enabled_a_press_in_the_clickable_rectangle_may_become_a_drag()
    {
        using var page = new Examples(Sections);
        page.Host.Run("guide:SetDragEnable(true) Framework.UIDragTrigger.Get(hud):AddBeginDragListener(say 'begin')");
        page.Host.Drag(Save, Save + new Vector2(40, 0));
        // The opposite of the default: the same movement begins a drag on the hud, and the button
        // doesn't save.
        page.Expect("begin", "inside true");
        Assert.Equal(10, EventSystem.DragThreshold);
    }

    [Fact]
    public void The_beginning_of_a_drag_on_the_mask_reaches_what_lies_under_it()
    {
        using var page = new Examples(Sections);
        page.Host.Run("Framework.UIDragTrigger.Get(hud.Transform:Find('Name').Node):AddBeginDragListener(say 'begin')");
        // The finger stays down, so only the beginning of the drag is tested and no tap can be
        // reported.
        page.Host.Drag(new(950, 445), new(1050, 445), lift: false);
        page.Expect("begin");
    }

    [Fact]
    public void Drags_come_back_after_a_step_that_started_the_next_ones_mask()
    {
        using var page = new Examples(Sections);
        // The second mask is made while the first is still active. Were it to take the held-off
        // threshold for the normal one, hiding it would leave dragging switched off.
        page.Host.Run("""
            guide:AddListener(function()
                second = PjVumo.GuideMask.Get(Host.SceneNode.New("Second step", Host.Image))
                guide.Node:Destroy()
            end)
            """);
        page.Host.Tap(Save);
        page.Host.Run("second.Node:SetActive(false)");
        Assert.Equal(10, EventSystem.DragThreshold);
    }
}
