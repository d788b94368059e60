/*
 * Drives the pet-catching example page with simulated fingers and checks its two outcomes: a
 * closed loop around the pet prints caught, a touch on the pet prints startled. Tests draw in
 * world units through Draw, then read the child lines Loop, Trail and Miss through PointsOf.
 * Scripts reach the detector as the global catch, which the constructor steps the host for before
 * a test draws.
 */
namespace Vumo.Tests.UI;

public sealed class GesturesDetectorTests : IDisposable
{
    /// <summary>
    /// The last leg runs down x = -1 and crosses the leg along y = -1 at (-1, -1). That closes a 2
    /// by 2 square about the origin, so a pet at x = 0 is inside and one at x = 4 is not.
    /// </summary>
    private static readonly Vector2[] Lasso = [new(-2, -1), new(-1.5f, -1), new(1, -1), new(1, 1), new(-1, 1), new(-1, -2)];

    private readonly Examples _page = new(["Catching a pet"]);

    public GesturesDetectorTests() => Host.StepUntil("catch");

    private TestHost Host => _page.Host;

    public void Dispose() => _page.Dispose();

    [Theory]
    [InlineData(0, true)]
    [InlineData(4, false)]
    public void A_loop_flashes_catches_only_a_pet_within_it_and_the_trail_goes_on_from_the_crossing(float petX, bool caught)
    {
        Host.Run($"pet.Transform.Position = V3({petX}, 0, 0)");
        Draw(Lasso);
        _page.Expect(caught ? ["caught"] : []);
        Assert.Equal([new(-1, -1), new(1, -1), new(1, 1), new(-1, 1), new(-1, -1)], PointsOf("Loop"));
        Assert.Equal([new(-1, -1)], PointsOf("Trail"));
        // The flash still shows after 0.16 s and must be gone by 0.22 s.
        Host.StepSeconds(0.16);
        Assert.True(Line("Loop").Node.ActiveSelf);
        Host.StepSeconds(0.06);
        Assert.False(Line("Loop").Node.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Touching_the_pet_fades_the_trail_and_locks_until_the_finger_has_gone(bool cancel)
    {
        Draw([new(-3, 0), new(-2, 0), new(-0.62f, 0), new(-0.58f, 0), new(0, 0), new(2, 0)]);
        _page.Expect("startled");
        Assert.Equal((2, 0), (PointsOf("Miss").Length, PointsOf("Trail").Length));
        Assert.InRange(Line("Miss").EndColor.A, 0.1f, 0.99f);
        Host.StepSeconds(0.4);
        Assert.Equal(0, Line("Miss").EndColor.A);

        // Without this end or cancel the detector would stay locked and ignore the lasso that
        // follows.
        Host.Touch(cancel ? TouchPhase.Cancelled : TouchPhase.Ended, (0, OnScreen(new(2, 0))));
        Draw(Lasso);
        _page.Expect("caught");
    }

    [Fact]
    public void The_listener_can_record_the_line_and_start_afresh_and_the_record_plays_back()
    {
        HostConsole.MessageLogged += (message, _, _) => Host.Share("recorded", message);
        // The points must be logged before InitLine, which empties the trail.
        Host.Run("catch:AddOnSurroundPetListener(function() catch:OutputLinePoints() catch:InitLine() end)");
        Draw(Lasso);
        Assert.Empty(PointsOf("Trail"));
        Host.Lift(default);

        // Cutting the first bracket off the recording lets two malformed points, one with a single
        // number and one empty, go in front; playback has to get past them.
        Host.Run("catch:AddOnSurroundPetListener(say 'shown') catch:DrawConfigLine('[[9], [],' .. recorded:sub(2))");
        Host.Step(6);
        _page.Expect("shown");
        Assert.Empty(PointsOf("Trail"));
        Assert.False(Host.Eval<bool>("(pcall(catch.DrawConfigLine, catch, '[[1, 2'))"));
    }

    [Fact]
    public void Going_back_along_a_line_is_no_loop_a_long_trail_loses_its_start_and_the_pet_can_walk_into_it()
    {
        Draw([new(-5, 2), new(-4, 2), new(-3, 2), new(-2, 2), new(-1, 2), new(-3.5f, 2)]);
        Assert.Equal((0, 5), (PointsOf("Loop").Length, PointsOf("Trail").Length));
        Host.Lift(default);

        Host.Run("catch.MaxShowDistance = 2.5");
        Draw([.. Enumerable.Range(-5, 10).Select(x => new Vector2(x, 2))]);
        // The kept tail is 3 units long: without its first point it would be 2, less than the 2.5
        // allowed.
        Assert.Equal([new(1, 2), new(2, 2), new(3, 2), new(4, 2)], PointsOf("Trail"));
        Assert.False(Host.Eval<bool>("catch:CheckTargetColliderLines()"));
        Host.Run("pet.Transform.Position = V3(2, 2, 0) assert(catch:CheckTargetColliderLines())");
        _page.Expect("startled");
    }

    [Fact]
    public void The_tutorial_circle_goes_clockwise_catches_the_pet_and_can_be_stopped()
    {
        Host.Run("catch.TeachCircleRadius = 1 catch:DrawCircleSurroundPet(pet)");
        Host.Step(17);
        Assert.Equal(new Vector3(0, -1, -199), Vector3.Round(Host.Eval<Vector3>("catch.FingerTrans.Position")));
        Host.Step(50);
        _page.Expect("caught");

        Host.Run("catch:DrawCircleSurroundPet(pet)");
        Host.Step(20);
        // Stopping mid-circle must hide the finger and leave the pet uncaught.
        Host.Run("catch:InitLine()");
        Host.Step(50);
        _page.Expect();
        Assert.False(Host.Eval<bool>("catch.FingerTrans.Node.ActiveSelf"));
    }

    private static Vector2 OnScreen(Vector2 world) => new Vector2(667, 375) + world * 100;

    private LineRenderer Line(string name) => Host.Eval<Component>("catch").Transform.Find(name)!.GetComponent<LineRenderer>()!;

    /// <summary>
    /// Rounding to whole units hides float noise, so expected points need whole coordinates.
    /// </summary>
    private Vector2[] PointsOf(string line) => [.. Line(line).Positions.Select(point => Vector2.Round(point.AsVector2()))];

    /// <summary>The first point is the press, which the trail does not keep.</summary>
    private void Draw(Vector2[] points)
    {
        // The finger stays down afterwards, so a test that draws again must end the touch first.
        Host.Press(OnScreen(points[0]));
        foreach (var point in points[1..])
            Host.MoveTo(OnScreen(point));
    }
}
