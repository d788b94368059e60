/*
 * Plays touches on the floating joystick example and checks when the stick appears, what it reads
 * and how it comes to rest. Most tests call Hold, which presses, moves far enough to show the
 * stick and pulls it fully right; they then disturb that state and compare Reading with the
 * expected direction and strength. The page collects what scripts print, so Expect also proves
 * that a release is reported exactly once. Joystick asks Lua for the global on each use, so a
 * script that replaces it changes what the tests see.
 */
namespace Vumo.Tests.UI;

public sealed class JoystickTests : IDisposable
{
    private static readonly Vector2 Start = new(190, 200);
    /// <summary>
    /// Ten pixels from Start, just the distance at which the stick appears by default; it is then
    /// centred here.
    /// </summary>
    private static readonly Vector2 Shown = new(200, 200);

    private readonly Examples _page = new(["The floating joystick"]);

    private TestHost Host => _page.Host;

    private VirtualJoystick Joystick => Host.Eval<VirtualJoystick>("joystick");

    /// <summary>
    /// Holds horizontal and vertical direction and then strength, rounded to hundredths so that
    /// exact comparison works.
    /// </summary>
    private Vector3 Reading => Vector3.Round(Host.Eval<Vector3>("V3(joystick:GetVector())") * 100) / 100;

    public void Dispose() => _page.Dispose();

    [Theory]
    [InlineData(40, 0, 1, 0, 0.5f, 270)]
    [InlineData(-300, 0, -1, 0, 1, 90)]
    [InlineData(0, -80, 0, -1, 1, 180)]
    [InlineData(0, 20, 0, 1, 0.25f, 0)]
    public void It_shows_under_the_finger_and_points_where_that_goes(
        float x, float y, float h, float v, float strength, float angle)
    {
        Host.Run("joystick:AddDownListener(function(self) print(self.name) end, { name = 'start' })");
        // 9.9 pixels of travel must not show the stick yet; the next move completes the ten.
        Host.Drag(Start, Shown - new Vector2(0.1f, 0), steps: 1, lift: false);
        Assert.False(Joystick.Node.ActiveSelf);
        Host.MoveTo(Shown);
        _page.Expect("start");

        Host.MoveTo(Shown + new Vector2(x, y));
        Assert.Equal(new Vector3(h, v, strength), Reading);
        Assert.Equal(Shown + new Vector2(h, v) * strength * 80, Vector2.Round(Part("joystickImage").Position.AsVector2()));
        // Compared as a difference of angles, so that 0 and 360 count as equal.
        Assert.Equal(0, Maths.DeltaAngle(angle, Part("directionArrow").EulerAngles.Z), 0.1f);
    }

    [Theory]
    [InlineData("lift")]
    [InlineData("cancel")]
    [InlineData("focus")]
    [InlineData("hide")]
    [InlineData("disable")]
    public void However_a_touch_ends_the_joystick_rests_says_so_once_and_works_again(string ending)
    {
        Hold();
        if (ending is "cancel" or "focus")
            _page.Interrupt(ending == "focus", Shown);
        // For endings other than hide and disable, both assignments merely set true again.
        Host.Run($"""
            pad = hud.Transform:Find("Joystick"):GetComponent(ClickToShowJoystick)
            pad.Node:SetActive('{ending}' ~= 'hide')
            pad.Enabled = '{ending}' ~= 'disable'
            """);
        // In four of the five cases the touch is already over, so this lift must not cause a
        // second stop.
        Host.Lift(Shown);
        Host.Run("pad.Node:SetActive(true) pad.Enabled = true");
        _page.Expect("stop");
        Assert.Equal((Vector3.Zero, false), (Reading, Joystick.Node.ActiveSelf));
        Hold();
        Assert.Equal(new Vector3(1, 0, 1), Reading);
    }

    [Fact]
    public void A_joystick_that_is_destroyed_while_held_reports_its_release()
    {
        Hold();
        // The global is replaced by a plain table first, so that scripts still asking for a vector
        // get zeros instead of a destroyed object.
        Host.Run("joystick = { GetVector = function() return 0, 0, 0 end } hud:DestroyNow()");
        Host.Lift(Shown);
        _page.Expect("stop");
    }

    [Fact]
    public void A_joystick_put_away_by_a_script_comes_back_under_the_finger_that_is_still_down()
    {
        Hold();
        Host.Run("pad = hud.Transform:Find('Joystick'):GetComponent(ClickToShowJoystick) pad:StopJoystickMove()");
        Host.Run("print(pad:GetHitPosition())");
        _page.Expect("stop", "0\t0\t0");
        Assert.Equal((Vector3.Zero, false), (Reading, Joystick.Node.ActiveSelf));

        // The stick reappears centred on this point, not on the old one, which is why 80 pixels
        // further up reads as fully up.
        Host.MoveTo(new(420, 200));
        Assert.True(Joystick.Node.ActiveSelf);
        Host.MoveTo(new(420, 280));
        Assert.Equal(new Vector3(0, 1, 1), Reading);
    }

    [Theory]
    [InlineData(200, 200)]
    [InlineData(20, 20)]
    public void A_second_finger_cannot_take_over(float x, float y)
    {
        Hold();
        Host.Press(new(x, y), finger: 1);
        Host.MoveTo(new(x, y + 50), finger: 1);
        Host.Lift(new(x, y + 50), finger: 1);
        Assert.Equal(new Vector3(1, 0, 1), Reading);
        _page.Expect();
    }

    [Fact]
    public void The_distance_before_it_shows_can_be_set_and_the_main_area_goes_into_the_corner()
    {
        Host.Run("""
            local pad = hud.Transform:Find("Joystick"):GetComponent(ClickToShowJoystick)
            pad.validJoystickLength = 30
            main = add(pad.Node, "mainActiveArea", { 40, 40, 10, 10 })
            pad:SetMainActiveArea(300, 120)
            """);
        Host.Drag(Start, Start + new Vector2(29, 0), steps: 1, lift: false);
        Assert.False(Joystick.Node.ActiveSelf);
        Host.MoveTo(Start + new Vector2(30, 0));
        Assert.True(Joystick.Node.ActiveSelf);
        var main = Host.Eval<Pane>("main.Pane");
        Assert.Equal(
            (Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(300, 120)),
            (main.AnchorMax, main.Pivot, main.AnchoredPosition, main.Size));
    }

    [Fact]
    public void A_press_outside_the_area_does_nothing_and_a_fixed_joystick_stays_put()
    {
        Host.Run("""
            local pad = paint(hud.Transform:Find("Joystick").Node, 0, 0, 0, 0):GetComponent(ClickToShowJoystick)
            pad:SetJoystickArea(300, 300, 10, 20)
            pad:SetFixed(true)
            pad:SetToCornor(90, 80)
            """);
        Host.Drag(new(400, 200), Shown);
        _page.Expect();
        // Pressing at Start does not move the fixed stick. Its centre is (100, 100), which fits
        // the area's corner (10, 20) plus the offset (90, 80), so ending 40 pixels above it gives
        // strength 0.5.
        Host.Drag(Start, new(100, 140), lift: false);
        Assert.Equal(new Vector3(0, 1, 0.5f), Reading);
    }

    private Transform Part(string name) => Joystick.Transform.Find(name)!;

    private void Hold()
    {
        Host.Drag(Start, Shown, steps: 1, lift: false);
        Host.MoveTo(new(400, 200));
    }
}
