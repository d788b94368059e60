/*
 * Checks the triggers for clicks, long presses, drags, releases and pinches on one UI box. The
 * constructor paints the box on a page without examples; On lies inside it and Off outside. A test
 * attaches listeners that print, plays touches through Host and compares the output with Expect.
 * Each Expect covers what was printed since the one before, so the order of steps matters.
 */
namespace Vumo.Tests.UI;

public sealed class PointerTriggerTests : IDisposable
{
    private static readonly Vector2 On = new(100, 100);
    private static readonly Vector2 Off = new(900, 600);

    private readonly Examples _page = new([]);

    public PointerTriggerTests() => Host.Run("box = paint(add(hud, 'Box', { 0, 0, 500, 200 }), 1, 1, 1)");

    private TestHost Host => _page.Host;

    public void Dispose() => _page.Dispose();

    /// <summary>
    /// The value after the function decides its own role: a table becomes self, while nil or a
    /// number leaves self out of the call. So a lone 7 arrives as the param, just as it does after
    /// nil.
    /// </summary>
    [Theory]
    [InlineData("function(self, e, p) print(self.name, e.Position.x, p.name) end, { name = 'a' }, { name = 'b' }", "a\t100\tb")]
    [InlineData("function(self, e, p) print(self.name, e.Position.x, p) end, { name = 'a' }", "a\t100\tnil")]
    [InlineData("function(e, p) print(e.Position.x, p) end, nil, 7", "100\t7")]
    [InlineData("function(e, p) print(e.Position.x, p) end, 7", "100\t7")]
    public void A_listener_gets_its_table_the_event_and_its_param(string arguments, string heard)
    {
        Host.Run($"Framework.UIClickTrigger.Get(box):AddClickListener({arguments})");
        Host.Tap(On);
        _page.Expect(heard);
    }

    [Fact]
    public void Nothing_is_reported_soon_after_a_click_or_under_two_fingers()
    {
        Host.Run("""
            click = Framework.UIClickTrigger.Get(box)
            click:AddClickDownListener(say "down")
            click:AddClickUpListener(say "up")
            click:AddClickListener(say "click")
            click:SetClickInterval(0.5)
            """);
        Host.StepSeconds(1);
        Host.Tap(On);
        Host.StepSeconds(0.4);
        Host.Tap(On);
        _page.Expect("down", "up", "click");

        // With this step the interval of 0.5 seconds is over, so it is the finger held outside the
        // box that silences the next tap.
        Host.StepSeconds(0.1);
        Host.Press(Off, finger: 1);
        Host.Tap(On);
        _page.Expect();
        Host.Run("click:SetMultiClickEnable(true) click:RemoveClickDownListener()");
        Host.Tap(On);
        _page.Expect("up", "click");
    }

    [Theory]
    [InlineData(0, "click")]
    [InlineData(1, "click")]
    [InlineData(2, null)]
    public void A_click_that_a_script_makes_passes_unless_two_fingers_hold_the_screen(int fingers, string? heard)
    {
        Host.Run("""
            click = Framework.UIClickTrigger.Get(box)
            click:AddClickListener(function(e, p) print(p, e.Position.x) end, nil, "click")
            """);
        Host.StepSeconds(1);
        for (var finger = 0; finger < fingers; finger++)
            Host.Press(Off + new Vector2(finger * 50, 0), finger);
        // This click comes from no touch, yet the number of fingers on the screen still decides
        // whether it is heard.
        Host.Run("local e = Host.PointerEvent.New() e.Position = Host.Vector2.New(7, 8) click:OnPointerClick(e)");
        if (heard is null)
            _page.Expect();
        else
            _page.Expect($"{heard}\t7");
    }

    /// <summary>
    /// The last time repeats: with { 1, 0.5 } the listener fires at 1, 1.5 and 2 seconds, and the
    /// release at 2.2 adds index 3. If the release comes before the first time, or no times are
    /// given, index 0 is reported on release alone.
    /// </summary>
    [Theory]
    [InlineData("{ 1, 0.5 }", 2.2, "0 1 2 3")]
    [InlineData("{ 0.8 }", 0.3, "0")]
    [InlineData("nil", 5, "0")]
    public void A_long_press_fires_on_its_schedule_and_on_release(string times, double held, string indices)
    {
        Host.Run($"""
            local press = Framework.UILongPressTrigger.Get(box)
            press:SetTriggerTime({times})
            press:AddLongPressListener(function(index) print(index) end)
            """);
        Host.Press(On);
        Host.StepSeconds(held);
        Host.Lift(On);
        Host.StepSeconds(2);
        _page.Expect(indices.Split(' '));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_interrupted_touch_ends_a_drag_and_a_long_press_without_a_click(bool loseFocus)
    {
        Host.Run("""
            local press, drag = Framework.UILongPressTrigger.Get(box), Framework.UIDragTrigger.Get(box)
            press:SetTriggerTime { 1 }
            press:AddLongPressListener(say "let go")
            drag:AddBeginDragListener(say "begin")
            drag:AddDragListener(say "drag")
            drag:AddEndDragListener(say "end")
            Framework.UIClickTrigger.Get(box):AddClickListener(say "click")
            """);
        // The finger stays down at (150, 150), still on the box, so it is the interruption that
        // has to end both gestures. The three seconds after it would let a press of 1 second fire
        // if it still ran.
        Host.Drag(On, On * 1.5f, steps: 1, lift: false);
        _page.Interrupt(loseFocus, On * 1.5f);
        Host.StepSeconds(3);
        _page.Expect("begin", "drag", "let go", "end");
    }

    [Theory]
    [InlineData("box:SetActive(false)")]
    [InlineData("press:RemoveLongPressListener()")]
    public void A_long_press_that_its_listener_ends_stays_ended(string ending)
    {
        // The doubled dollar sign leaves single braces to Lua. The ending runs inside the
        // listener, while the trigger is in the middle of its report.
        Host.Run($$"""
            local press = Framework.UILongPressTrigger.Get(box)
            press:SetTriggerTime { 0.1 }
            press:AddLongPressListener(function() print("fired") {{ending}} end)
            """);
        Host.Press(On);
        Host.Step(6);
        Host.Lift(On);
        // Showing the box again must not revive the press.
        Host.Run("box:SetActive(true)");
        Host.StepSeconds(1);
        _page.Expect("fired");
    }

    [Fact]
    public void Releases_are_heard_everywhere_and_apart_when_outside_the_node()
    {
        Host.Run("""
            anywhere = Framework.UIGlobalTouchTrigger.Get(box)
            anywhere:AddGlobalListener(print)
            anywhere:AddIgnoreTargetListener(function(self, x) print(self.name, x) end, { name = "outside" })
            """);
        Host.Tap(On);
        Host.Tap(Off);
        _page.Expect("nil\t100\t100", "nil\t900\t600", "outside\t900");
        Host.Run("anywhere:RemoveGlobalListener()");
        // The trigger stays enabled as long as one of its two listeners is left.
        Assert.True(Host.Eval<bool>("anywhere.Enabled"));
        Host.Run("anywhere:RemoveIgnoreTargetListener()");
        Assert.False(Host.Eval<bool>("anywhere.Enabled"));
    }

    [Fact]
    public void Each_pinch_starts_at_a_ratio_of_one_and_a_third_finger_is_ignored()
    {
        UIMultiPointTouchTrigger.Get(Host.Eval<SceneNode>("box"))!.AddDragListener(Host.Eval<LuaFunction>("print"), null);
        Host.Drag(new(80, 100), On, steps: 1, lift: false);
        // The pinch is measured from its first move, not from the touch: with the other finger at
        // 100, the move to 250 gives a distance of 150 and ratio 1, and 400 gives 300 / 150 = 2.
        // The middle goes from 175 to 250, and true marks the start.
        Slide(finger: 1, 200, 250, 400);
        Slide(finger: 2, 300, 350);
        _page.Expect("1\t175\t100\ttrue", "2\t250\t100\tfalse");

        Host.Lift(new(400, 100), finger: 1);
        Slide(finger: 1, 120, 150);
        _page.Expect("1\t125\t100\ttrue");

        // The first x begins the touch and the others move it. The finger stays down until the
        // caller lifts it.
        void Slide(int finger, params float[] xs)
        {
            for (var i = 0; i < xs.Length; i++)
                Host.Touch(i == 0 ? TouchPhase.Began : TouchPhase.Moved, (finger, new Vector2(xs[i], 100)));
        }
    }
}
