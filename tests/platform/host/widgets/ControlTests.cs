/*
 * Drives buttons, toggles and sliders with injected touches and mouse moves, and checks their
 * tint, their events and their values. Each test makes its own host, puts one control or group on
 * a new canvas and acts on it in screen pixels, so the expected values follow from the sizes given
 * there.
 */
namespace Vumo.Tests.Widgets;

public sealed class ControlTests
{
    [Fact]
    public void A_copied_button_shows_its_press_and_calls_its_script_only_while_interactable()
    {
        using var host = TestHost.Drawing(start: true);
        var original = Stage.NewCanvas().Paint(Color.White).With<Button>();
        original.Colors = original.Colors with { Pressed = Color.Red };
        // The copy lies over the original as a later sibling and takes the presses. It has to
        // bring the red pressed colour along, and the script listens to it alone.
        var button = host.Share("button", original.Node.Copy(original.Transform.Parent).GetComponent<Button>()!);
        host.Run("clicks = 0; button.Clicked:Add(function() clicks = clicks + 1 end)");
        host.Press(new Vector2(50));
        Picture.OfScreen().Expect(50, 50, Color.Red);
        host.Lift(new Vector2(50));
        Picture.OfScreen().Expect(50, 50, Color.White);
        button.Interactable = false;
        host.Tap(new Vector2(50));
        Assert.Equal(1, host.Eval<int>("clicks"));
    }

    [Fact]
    public void A_hovering_mouse_that_turns_into_a_finger_holds_the_button_down()
    {
        using var host = new TestHost(new TestHostOptions { Editor = false, Start = false });
        var face = Stage.NewCanvas().Put<Image>();
        var colors = face.With<Button>().Colors;
        InputFeed.MoveMouse(new Vector2(50));
        host.Step();
        Assert.Equal(colors.Hovered, face.Renderer.Tint);
        InputFeed.PressMouse(0);
        host.Step();
        Assert.Equal(colors.Pressed, face.Renderer.Tint);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_the_old_one_reports_first()
    {
        using var host = TestHost.Bare();
        var group = Stage.NewCanvas().With<ToggleGroup>();
        var reports = new List<string>();
        foreach (var index in new[] { 0, 1 })
        {
            var toggle = group.Put<Image>(x: index * 100).With<Toggle>();
            (toggle.Group, toggle.IsOn) = (group, index == 0);
            // Listening starts after the first state is set, so the reports hold just what the
            // taps cause.
            toggle.ValueChanged += on => reports.Add($"{index} {on}");
        }
        host.Tap(new Vector2(150, 50));
        host.Tap(new Vector2(150, 50));
        // The second tap hits the toggle that is already on and changes nothing, since the group
        // does not yet allow it to be switched off.
        Assert.Equal(["0 False", "1 True"], reports);
        group.AllowSwitchOff = true;
        host.Tap(new Vector2(150, 50));
        Assert.Null(group.Current);
    }

    [Theory]
    [InlineData(TrackDirection.LeftToRight, 3, 8)]
    [InlineData(TrackDirection.RightToLeft, 7, 2)]
    public void A_slider_jumps_to_a_press_and_its_handle_is_held_where_it_was_grabbed(
        TrackDirection direction, int tapped, int dragged)
    {
        using var host = TestHost.Bare();
        var slider = Stage.NewCanvas().Put<Image>(width: 200, height: 20).With<Slider>();
        var handle = slider.Put<Image>().Pane;
        (handle.AnchoredPosition, handle.SizeDelta) = (default, new Vector2(40, 0));
        (slider.Handle, slider.Direction, slider.MaxValue, slider.WholeNumbers) = (handle, direction, 10, true);
        // 63 of 200 pixels is 3.15 of 10, rounded to 3; from right to left it is 6.85, rounded to
        // 7. Either way the handle's middle goes to 60.
        host.Tap(new Vector2(63, 10));
        Assert.Equal(tapped, slider.Value);
        // The handle is grabbed 18 pixels right of its middle, and that distance is kept: 178 - 18
        // = 160, which is 8, or 2 from right to left. Without it, 178 would round to 9 or 1.
        host.Drag(new Vector2(78, 10), new Vector2(178, 10));
        Assert.Equal((dragged, 160), (slider.Value, MathF.Round(handle.Position.X)));
        slider.Value = 99;
        Assert.Equal(10, slider.Value);
    }
}
