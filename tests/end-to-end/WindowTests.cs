/*
 * Drives the play command on a virtual desktop with real pointer, keyboard and window operations,
 * and checks the lines that the game's script prints in answer. Each test starts a VirtualDesktop
 * first and hands its name to the ProgramRun. From then on the two sides keep in step through
 * WaitForOutput: an action is sent once the effect of the one before it has been printed.
 */
namespace Vumo.Tests.EndToEnd;

public sealed class WindowTests
{
    /// <summary>
    /// Every widget is 200 by 50 and hangs from the top right corner, one below the other. At a
    /// width of 400 they cover x 200 to 400, with the button at y 0 to 50, the slider at 50 to 100
    /// and the field at 100 to 150. The frame listener prints its state when it changes, so a wait
    /// for a width or for the focus finds one line for each change.
    /// </summary>
    private const string FirstScript = """
        local V = Host.Vector2.New
        local root = Host.SceneNode.New("root", Host.Canvas)
        local function add(parent, y, ...)
            local node = Host.SceneNode.New("widget", ...)
            local pane = node.Transform
            pane:SetParent(parent.Transform, false)
            pane.AnchorMin, pane.AnchorMax, pane.Pivot = V(1, 1), V(1, 1), V(1, 1)
            pane.AnchoredPosition, pane.SizeDelta = V(0, -y), V(200, 50)
            return node:GetComponent((select(-1, ...)))
        end
        add(root, 0, Host.Image, Host.Button).Clicked:Add(function() print("clicked at width " .. Host.Screen.Width) end)
        add(root, 50, Host.Image, Host.Slider).ValueChanged:Add(function(value) print(("slid to %.2f"):format(value)) end)
        local field = add(root, 100, Host.Image, Host.InputField)
        field.Label = add(field, 0, Host.Text)
        field.EditEnded:Add(function(text) print("entered " .. text) end)

        local last
        Events.Frame:Add(function()
            local state = ("width %d, focused %s"):format(root.Pane.Size.x, tostring(field.IsFocused))
            if state ~= last then print(state) end
            last = state
        end)
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_real_window_takes_a_click_a_drag_and_typing_and_follows_a_resize(bool editor)
    {
        using var game = new TestGame(FirstScript);
        game.Write("game.json", """{ "title": "Window test" }""");
        if (!editor)
            game.Pack(); // As a device would play it, with the mouse as a finger.
        using var desktop = new VirtualDesktop();
        using var run = new ProgramRun(
            ["play", game.Path, "--data", game.DataFolder, .. editor ? ["--editor"] : Array.Empty<string>(), "--size", "400x300"],
            desktop.Name);
        run.WaitForOutput("width 400");
        // The name is a pattern whose dot matches the space in the title, which spares the
        // argument any quoting.
        var window = desktop.Do("search --sync --onlyvisible --name Window.test");

        desktop.Do($"windowfocus --sync {window} mousemove --window {window} 300 25 click 1");
        run.WaitForOutput("clicked at width 400");
        // The slider starts at x 200, so a release at 350 is (350 - 200) / 200 = 0.75. The release
        // lies below the slider, at y 200, and the drag must still count.
        desktop.Do($"mousemove --window {window} 220 75 mousedown 1 mousemove --window {window} 350 200 mouseup 1");
        run.WaitForOutput("slid to 0.75");

        desktop.Do($"mousemove --window {window} 300 125 click 1");
        // Keys typed before the field has the focus would be lost.
        run.WaitForOutput("focused true");
        desktop.Do("type Hix");
        // Hix loses its last letter, the remaining Hi is selected and copied, End drops the
        // selection, and the paste makes HiHi. Return ends the edit, which prints the text.
        desktop.Do("key BackSpace ctrl+a ctrl+c End ctrl+v Return");
        run.WaitForOutput("entered HiHi");

        desktop.Do($"windowsize {window} 600 400");
        run.WaitForOutput("width 600");
        // The button has moved to x 400 to 600, so x 590 hits it only if both the layout and the
        // pointer follow the new size.
        desktop.Do($"mousemove --window {window} 590 25 click 1");
        run.WaitForOutput("clicked at width 600");
        Assert.DoesNotContain("Exception", run.ErrorOutput);
    }

    [Fact]
    public void A_screen_with_fewer_pixels_than_its_window_is_still_clicked_where_it_shows()
    {
        // A scale of 0.5 gives the 800 by 600 window a screen of 400 by 300. The click at 700, 190
        // in the window is then 350, 95 on the screen, which is on the slider at 0.75; taken
        // unscaled, it would lie outside the screen.
        using var game = new TestGame($"""
            {FirstScript}
            Framework.SceneResolution.Get(Host.SceneNode.New("MainCamera")):SetDirectResolution(0.5)
            """);
        game.Write("game.json", """{ "title": "Window test" }""");
        using var desktop = new VirtualDesktop();
        using var run = new ProgramRun(
            ["play", game.Path, "--data", game.DataFolder, "--editor", "--size", "800x600"], desktop.Name);
        run.WaitForOutput("width 400");
        var window = desktop.Do("search --sync --onlyvisible --name Window.test");

        desktop.Do($"windowfocus --sync {window} mousemove --window {window} 700 190 click 1");
        run.WaitForOutput("slid to 0.75");
    }

    /// <summary>The display is made ready before the command line is read, on the guess that a play shows a window.</summary>
    [Fact]
    public void A_play_that_turns_out_headless_under_a_display_opens_no_window_and_still_draws()
    {
        using var game = new TestGame("""
            local label = Framework.SceneNodeUtil.AddNewChildToParent(Host.SceneNode.New("UI", Host.Canvas), "Label")
            label = label:AddComponent(Host.Text)
            label.Pane:Stretch()
            label.Content, label.Alignment = "Hello", Host.Alignment.MiddleCenter
            Events.Frame:Add(function() if Host.Time.FrameCount == 3 then print("drawn") end end)
            """);
        game.Write("game.json", """{ "title": "Headless test" }""");
        using var desktop = new VirtualDesktop();
        using var run = new ProgramRun(
            ["play", game.Path, "--data", game.DataFolder, "--editor", "--headless:true", "--size", "200x100",
                "--screenshot", game["last.png"]],
            desktop.Name);
        run.WaitForOutput("drawn");

        // This search has no --sync, so it fails at once instead of waiting for a window to
        // appear. It has to run before the signal, while the program is still there to own one.
        Assert.Throws<IOException>(() => desktop.Do("search --name Headless.test"));
        run.Signal("TERM");
        Assert.Equal(0, run.WaitForExit());
        using var picture = SkiaSharp.SKBitmap.Decode(game["last.png"]);
        // One bright pixel is enough to show that the label reached the picture.
        Assert.Contains(picture.Pixels, pixel => pixel.Red > 128);
    }
}
