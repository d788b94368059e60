/*
 * Feeds raw mouse and touch events through InputFeed and checks what Input reports frame by frame.
 * Events wait until the host steps, and one step may take only part of them, so a test feeds first
 * and then steps and reads. Outside the editor the mouse acts as a finger; in the editor it stays
 * a mouse and makes no touches.
 */
namespace Vumo.Tests.Widgets;

public sealed class InputTests
{
    private static TestHost Device() => new(new TestHostOptions { Editor = false, Start = false });

    /// <summary>
    /// Steps once per frame and lists that frame's touches, with " | " between frames. A frame
    /// without touches adds an empty string, so a trailing " | " in an expected text means that the
    /// last frame had none.
    /// </summary>
    private static string Frames(TestHost host, int count) => string.Join(" | ", Enumerable.Range(0, count).Select(_ =>
    {
        host.Step();
        return string.Join(", ", Input.Touches.ToArray().Select(touch => $"{touch.FingerId} {touch.Phase} {touch.Position.X}"));
    }));

    [Fact]
    public void A_swipe_quicker_than_a_frame_is_seen_phase_by_phase_and_the_mouse_is_its_finger()
    {
        using var host = Device();
        InputFeed.MoveMouse(new Vector2(10, 0));
        InputFeed.PressMouse(0);
        InputFeed.MoveMouse(new Vector2(20, 0));
        InputFeed.MoveMouse(new Vector2(30, 0));
        InputFeed.ReleaseMouse(0);
        // The events were all fed before the first step, yet press, move and release get a frame
        // each. The two moves merge into one, which ends at 30.
        Assert.Equal("0 Began 10 | 0 Moved 30 | 0 Ended 30", Frames(host, 3));
        Assert.True(Input.GetMouseButtonUp(0));
        Assert.Equal("", Frames(host, 1));
    }

    [Fact]
    public void Control_makes_two_fingers_that_spread_and_a_lost_focus_cancels_them()
    {
        using var host = Device();
        InputFeed.MoveMouse(new Vector2(500, 0));
        InputFeed.PressMouse(0, KeyModifiers.Control);
        InputFeed.MoveMouse(new Vector2(550, 0));
        // The second finger mirrors the first about x = 400: 500 pairs with 300, and 550 with 250.
        Assert.Equal("0 Began 500, 1 Began 300 | 0 Moved 550, 1 Moved 250", Frames(host, 2));
        InputFeed.LoseFocus();
        // The fingers are already cancelled, so this late release must not add an Ended phase.
        InputFeed.ReleaseMouse(0);
        Assert.Equal("0 Cancelled 550, 1 Cancelled 250 | ", Frames(host, 2));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void The_editors_mouse_clicks_after_a_lost_focus_without_having_moved()
    {
        using var host = TestHost.Bare();
        var clicks = 0;
        Stage.NewCanvas().Put<Image>().With<Button>().Clicked += () => clicks++;
        InputFeed.MoveMouse(new Vector2(50));
        InputFeed.LoseFocus();
        // The press carries no position, so the click lands on the button only if the last move is
        // remembered across the lost focus.
        InputFeed.PressMouse(0);
        InputFeed.ReleaseMouse(0);
        host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_new_finger_takes_the_lowest_free_id()
    {
        using var host = Device();
        host.Touch(TouchPhase.Began, (70, new Vector2(1, 0)), (80, new Vector2(2, 0)));
        host.Lift(new Vector2(1, 0), finger: 70);
        InputFeed.Touch(90, TouchPhase.Began, new Vector2(3, 0));
        // Lifting finger 70 freed id 0, which finger 90 takes. The list keeps the order in which
        // the fingers came down, not the order of ids.
        Assert.Equal("1 Stationary 2, 0 Began 3", Frames(host, 1));
    }

    [Fact]
    public void In_the_editor_scripts_read_the_mouse_and_its_axes_and_no_touch()
    {
        using var host = new TestHost();
        InputFeed.MoveMouse(new Vector2(10, 10));
        InputFeed.MoveMouse(new Vector2(30, 10));
        InputFeed.PressMouse(0);
        InputFeed.TurnWheel(new Vector2(0, -1));
        host.Step();
        Assert.True(host.Eval<bool>("Host.Input.GetMouseButtonDown(0) and Host.Input.TouchCount == 0"));
        // The move from 10 to 30 gives 20 pixels at 0.1 each; arriving at the first position adds
        // nothing.
        Assert.Equal(2, host.Eval<float>("Host.Input.GetAxis('Mouse X')"), 3);
        Assert.Equal(-0.1f, host.Eval<float>("Host.Input.GetAxis('Mouse ScrollWheel')"), 3);
        host.Step();
        Assert.True(host.Eval<bool>("Host.Input.GetMouseButton(0) and not Host.Input.GetMouseButtonDown(0)"));
    }

    [Fact]
    public void Scripts_read_each_finger_with_its_id_phase_and_position()
    {
        using var host = new TestHost(new TestHostOptions { Editor = false });
        host.Touch(TouchPhase.Began, (70, new Vector2(1, 2)), (80, new Vector2(3, 4)));
        host.Touch(TouchPhase.Moved, (80, new Vector2(5, 6)));
        // The script turns the TouchPhase table round, from name to value into value to name, to
        // print phases by name. Only finger 80 moved, so 70 is Stationary, and scripts see the ids
        // 0 and 1.
        Assert.Equal("2: 0 Stationary 1,2; 1 Moved 5,6", host.Eval<string>("""
            (function()
                local names, seen = {}, {}
                for name, value in pairs(Host.TouchPhase) do names[value] = name end
                for i = 0, Host.Input.TouchCount - 1 do
                    local touch = Host.Input.GetTouch(i)
                    seen[#seen + 1] = ("%d %s %d,%d"):format(
                        touch.FingerId, names[touch.Phase], touch.Position.x, touch.Position.y)
                end
                return Host.Input.TouchCount .. ": " .. table.concat(seen, "; ")
            end)()
            """));
    }
}
