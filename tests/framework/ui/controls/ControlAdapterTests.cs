/*
 * Drives tabs, a switch, a slider, a text field, buttons, progress bars and timers by touch and by
 * script, and checks what their listeners hear. Each test gets a fresh page on which the named
 * examples have run, and its scripts use globals such as tabs, save and timer from there. Input
 * goes in as taps and drags at fixed screen points or as Lua code in the same host. Expect demands
 * exactly the lines printed since its last call, so a line too many fails as surely as a missing
 * one.
 */
using Vumo.Tests.Widgets;

namespace Vumo.Tests.UI;

public sealed class ControlAdapterTests : IDisposable
{
    /// <summary>
    /// Screen point of the save button. A tap hits whatever lies at its point, so this and the
    /// other literal points must match the layout of the page's examples.
    /// </summary>
    private static readonly Vector2 Save = new(1240, 445);

    private readonly Examples _page = new(["Tabs", "Switch and slider", "Input field and button", "Progress bars"]);

    private TestHost Host => _page.Host;

    public void Dispose() => _page.Dispose();

    [Fact]
    public void A_tab_is_reported_once_whether_the_player_or_a_script_selects_it()
    {
        Assert.Equal(0, Host.Eval<int>("tabs.CurSelectIndex"));
        Host.Tap(new(1240, 660));
        Host.Tap(new(1240, 660));
        // The second 1 is no change, and 3 and -1 report nothing, so four assignments give a
        // single "tab 1".
        Host.Run("for _, index in ipairs { 1, 1, 3, -1 } do tabs.CurSelectIndex = index end");
        Host.Tap(new(950, 660));
        _page.Expect("tab 2", "tab 1", "tab 0");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tabs_without_a_toggle_group_keep_one_on_and_report_each_selection_once(bool scriptForm)
    {
        // Tab1 has an Image and no Toggle, so toggles[1] is nil and nodes 0, 2 and 3 get the tab
        // indexes 0, 1 and 2. Tab3 is on before the group is made, hence 2 as the first index.
        // Selecting 0 and then switching on toggles[2] is heard as "0 1". In the form with a
        // table, the listener receives that table ahead of the index.
        Host.Run($$"""
            local row = Host.SceneNode.New("Row")
            toggles = {}
            for i = 0, 3 do
                local tab = Host.SceneNode.New("Tab" .. i, i == 1 and Host.Image or Host.Toggle)
                tab.Transform:SetParent(row.Transform)
                toggles[i] = tab:GetComponent(Host.Toggle)
            end
            toggles[3].IsOn = true
            heard = {}
            loose = Framework.UITabGroup.Get(row)
            if {{(scriptForm ? "true" : "false")}} then
                loose:AddOnSelectIndex(function(self, index) assert(self.mine) heard[#heard + 1] = index end, { mine = true })
            else
                loose:AddOnSelectIndex(function(index) heard[#heard + 1] = index end)
            end
            local before = loose.CurSelectIndex
            loose.CurSelectIndex = 0
            toggles[2].IsOn = true
            toggles[2].IsOn = false
            on = {}
            for i = 0, 3 do if toggles[i] then on[#on + 1] = tostring(toggles[i].IsOn) end end
            print(before, table.concat(heard, " "), loose.CurSelectIndex, table.concat(on, " "))
            """);
        Assert.Equal("2\t0 1\t1\tfalse false false", Host.Printed[^1]); // Off by hand, the last tab leaves none on.
    }

    [Fact]
    public void The_switch_flips_under_a_trembling_finger_and_the_slider_reports_for_each_subscription()
    {
        Host.Tap(new(920, 590));
        // Three pixels of travel still count as a tap, so the switch flips back.
        Host.Drag(new(980, 590), new(977, 591), steps: 2);
        Host.Tap(new(1100, 520));
        _page.Expect("music 1", "music 0", "volume 0.5");

        // The one change to 1 is printed twice and without "volume": the page's earlier
        // subscription now calls print too. After the removal one subscription is left, so 0 comes
        // once. SetValue returns the 7 it was given, while the slider stops at 1.
        Host.Run("""
            local volume = Framework.SliderAdapter.GetFrom(hud, "Volume")
            volume:AddOnValueChanged(print)
            assert(volume:SetValue(7) == 7 and volume:GetValue() == 1)
            volume:RemoveOnValueChanged()
            volume:AddOnValueChanged(print)
            volume:SetValue(0)
            assert(not Framework.SliderAdapter.Get(hud) and not Framework.SliderAdapter.GetFrom(hud, "Nothing"))
            """);
        _page.Expect("1", "1", "0");
    }

    [Fact]
    public void A_field_refuses_emoji_and_keeps_its_limit()
    {
        Host.Run("Framework.InputFieldAdapter.GetFrom(hud, 'Name'):SetCharacterLimit(-3)");
        Host.Tap(new(1000, 445));
        Host.Type("小😀Mochi the cat");
        Host.Tap(Save);
        // The kept text has eight characters: -3 did not change the limit, and the dropped emoji
        // uses up none of it.
        _page.Expect("typed 小Mochi t", "saved 小Mochi t!");
    }

    [Fact]
    public void A_button_keeps_its_interval_and_a_second_finger_silences_buttons_and_toggles()
    {
        // print takes the place of the page's own click listener and is called with nil, hence the
        // line "nil" below.
        Host.Run("""
            save:AddClickListener(print)
            save:SetClickInterval(0.2)
            tabs:RemoveOnSelect()
            Framework.ToggleAdapter.GetFrom(hud, "Tabs/Tab"):AddOnValueChanged(function(node, on) print(node.Name, on) end)
            """);
        Host.StepSeconds(0.3);
        Host.Tap(Save);
        // Falls inside the 0.2 s interval and prints nothing.
        Host.Tap(Save);
        Host.Tap(new(1240, 660));
        _page.Expect("nil", "Tab\tfalse");

        // Outlasts the click interval, so the silence that follows can only come from the second
        // finger, which stays down to the end of the test.
        Host.StepSeconds(0.3);
        Host.Press(new(5, 5), finger: 1);
        Host.Tap(Save);
        Host.Tap(new(950, 660));
        _page.Expect();
        Host.Run("save:SetMultiClickEnable(true)");
        Host.Tap(Save);
        _page.Expect("nil");
    }

    [Theory]
    [InlineData(10, 2.5, 100, "XP 2.5/10")]
    [InlineData(10, 12.5, 400, "XP 12.5/10")]
    [InlineData(0, 1 / 3.0, 0, "XP 0.3333333/0")]
    public void A_bar_uncovers_its_share_and_labels_the_value_as_given(float total, double value, float width, string label)
    {
        // A quarter of the total uncovers 100, so the full width is 400. 12.5 of 10 stops there
        // while its label does not, and a total of 0 gives width 0. The label shows the value in
        // single precision.
        Host.Run($"level:SetTotalProgress({total}) level:SetCurProgress({value})");
        Assert.Equal(width, Host.Eval<float>("level.Transform:Find('BarMask').Size.x"));
        Assert.Equal(label, Host.Eval<string>("Framework.TextAdapter.GetFrom(level.Node, 'BarText').text"));
    }

    [Fact]
    public void A_timer_counts_down_pauses_repeats_and_can_be_started_again_by_its_listener()
    {
        Host.Run("timer:StartTime(2, 0, false)");
        Host.StepSeconds(0.5);
        Host.Run("timer:PauseTime()");
        Host.StepSeconds(3);
        // Half a second of 2 s has run, so 1.5 / 2 = 0.75 is left. The 3 s spent paused do not
        // count.
        Assert.Equal(0.75f, Host.Eval<float>("timer:GetPercent()"), 0.001f);
        Host.Run("timer:ResumeTime()");
        Host.StepSeconds(5);
        _page.Expect("baked");

        // With these arguments the timer starts over by itself: 2.5 s hold two finishes, at 1 s
        // and 2 s.
        Host.Run("timer:StartTime(1, 0, true, true)");
        Host.StepSeconds(2.5);
        _page.Expect("baked", "baked");
        // The new listener replaces the page's and restarts the timer from inside the finish call,
        // so finishing must not undo a start made there.
        Host.Run("timer:AddFinishListener(function() print('again') timer:StartTime(1) end, nil) timer:StartTime(1)");
        Host.StepSeconds(2.5);
        _page.Expect("again", "again");
    }

    [Fact]
    public void A_stopped_timer_keeps_its_look_and_goes_on_from_no_time()
    {
        Host.Run("timer:StartTime(2)");
        Host.StepSeconds(1);
        Host.Run("timer:StopTime()");
        Host.StepSeconds(1);
        // Half of the 2 s had run when the timer was stopped, and a further second changes
        // nothing. The tolerance of 0.02 equals 0.04 s of this run, which leaves room for whole
        // frames.
        Assert.Equal(0.5f, Percent(), 0.02f);
        Host.Run("timer:ResumeTime()");
        Host.StepSeconds(0.5);
        Assert.Equal(0.25f, Percent(), 0.02f);
        Host.Run("timer:Reset()");
        Host.Step();
        // A reset shows 0, not the full share of a new run.
        Assert.Equal(0, Percent(), 0.02f);

        float Percent() => Host.Eval<float>("timer:GetPercent()");
    }

    [Fact]
    public void A_fitted_size_is_known_before_the_frame_is_laid_out()
    {
        // The width takes the minimum, 10, and the height the preferred size, 40. No frame is
        // stepped in between, so the pane must have its height within the same script.
        Host.Run("""
            local node = add(hud, "Note", { 0, 0, 1, 1 }, Host.LayoutOverride, Host.ContentSizeFitter)
            local wish, fitter = node:GetComponent(Host.LayoutOverride), node:GetComponent(Host.ContentSizeFitter)
            wish.MinSize, wish.PreferredSize = V(10, 30), V(20, 40)
            fitter.HorizontalFit, fitter.VerticalFit = Host.FitMode.MinSize, Host.FitMode.PreferredSize
            local size = Framework.ContentSizeImmediate.Get(node):GetPreferredSize()
            print(size.x, size.y, node.Pane.Size.y)
            """);
        _page.Expect("10\t40\t40");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pressed_look_ends_with_the_press_or_when_the_button_is_hidden(bool hide)
    {
        var button = Host.Eval<Button>("save.btn");
        var (label, glow) = (button.Put<Text>(0, 0, 1, 1), button.Put<Image>(0, 0, 1, 1));
        var effect = button.With<ButtonClickEffect>();
        (label.Color, effect.pressedTextColor, effect.pressedShowGO) = (Color.Blue, Color.Red, glow.Node);
        button.With<ButtonClickScale>();
        // Sits on the glow, whose node has no button, and must have removed itself by the end of
        // the test.
        var misplaced = glow.Put<ButtonClickEffect>();
        Host.Press(Save);
        Host.StepSeconds(0.1);
        Assert.Equal((Color.Red, true, 0.95f), Look());

        // When hiding, the button goes inactive with the finger still down, and it must end with
        // the same look as after a plain release.
        button.Node.SetActive(!hide);
        Host.Lift(Save);
        Assert.Equal((Color.Blue, false, 1), Look());
        Assert.False(misplaced.IsAlive);

        (Color, bool, float) Look() => (label.Color, glow.Node.ActiveSelf, button.Transform.LocalScale.X);
    }
}
