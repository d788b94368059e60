/*
 * Checks by picture what the player of the sample's town sees: who hides whom, how night and
 * weather tint people, and whether plates in a crowd stay readable. Tests steer the town through
 * Lua, stop time or switch nodes off, and compare frames that differ only in what was switched.
 * Pixel counts and colour ratios then decide, with tolerances for blended edges and animation.
 */
namespace Vumo.Tests.Sample;

public sealed class TownTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each starts in a fresh town.
    /// </summary>
    private readonly SampleTown _town = new();

    private TestHost Host => _town.Host;

    public void Dispose() => _town.Dispose();

    /// <summary>The music box stands at x -6.6 and z 0, 1 unit across and half a unit deep.</summary>
    [Theory]
    [InlineData(-6.6f, 0.1f)]
    [InlineData(-6.6f, 0.6f)]
    [InlineData(-7.1f, 0.2f)]
    [InlineData(-6.1f, 0.2f)]
    public void The_player_walks_up_to_the_music_box_but_not_into_it_and_what_is_nearer_is_drawn_over(float x, float z)
    {
        Host.Run($"world.player:WalkTo(Host.Vector2.New({x}, {z}))");
        Host.StepUntil("not world.player:IsWalking()");
        // A spot is a point on the ground, so its `y` is the depth, z in the world.
        var (feetX, feetZ) = (Host.Eval<float>("world.player.spot.x"), Host.Eval<float>("world.player.spot.y"));
        // The player may not stand with x between -7.4 and -5.8 and z between -0.35 and 0.6.
        // Targets such as (-6.6, 0.1) lie inside, so the walk must end elsewhere.
        Assert.False(Math.Abs(feetX + 6.6f) < 0.5f + 0.3f && feetZ > -0.25f - 0.1f && feetZ < 0.5f + 0.1f,
            $"The player stands at ({feetX}, {feetZ}), in the music box.");

        // With time stopped, the four frames differ only in whether box and player are shown.
        Host.Run("Host.Time.TimeScale = 0; box = Host.SceneNode.Find('World/Town/music-box')");
        var (both, noBox, noPlayer, none) = (Frame(true, true), Frame(false, true), Frame(true, false), Frame(false, false));
        // A smaller z is nearer to the camera. At a `feetZ` below 0 the player is in front, so the
        // picture without the box shows the nearer one alone.
        var (nearer, behind) = feetZ < 0 ? (noBox, noPlayer) : (noPlayer, noBox);
        var (overlap, farther) = (0, 0);
        for (var py = 0; py < both.Height; py++)
        {
            for (var px = 0; px < both.Width; px++)
            {
                // A pixel counts only if both cover it: where either one alone looks like the
                // empty scene, it isn't there.
                if (Picture.Matches(noBox[px, py], none[px, py]) || Picture.Matches(noPlayer[px, py], none[px, py]))
                    continue;
                overlap++;
                // A pixel that matches both pictures says nothing about the order, so it isn't
                // held against the drawing.
                farther += Picture.Matches(both[px, py], behind[px, py], 8) && !Picture.Matches(both[px, py], nearer[px, py], 8) ? 1 : 0;
            }
        }
        Assert.True(overlap > 0 || Math.Abs(feetX + 6.6f) > 1, "Where the player stands in line with the box, one hides the other.");
        // Strictly under a tenth may show the farther one: of 200 shared pixels, 19 pass and 20
        // fail.
        Assert.True(farther * 10 < overlap, $"Of {overlap} pixels where both are, {farther} show the one behind.");

        Picture Frame(bool box, bool player)
        {
            Host.Run($"box:SetActive({Lua(box)}); world.player.node:SetActive({Lua(player)})");
            Host.Step();
            return Picture.OfScreen();
        }
    }

    /// <summary>The player is compared with the ground around: both should darken alike, channel by channel.</summary>
    [Theory]
    [InlineData("require('logic.town.weather').ToggleNight()", 3)]
    [InlineData("Framework.SceneTimeController.Instance:SetWeatherColor('#ff6040')", 0.1)]
    public void People_take_the_tint_of_the_scenery_by_night_and_in_weather(string change, double seconds)
    {
        var (around, body) = (new Rect(267, 130, 130, 130), new List<(int X, int Y)>());
        // Plates would otherwise be counted as part of the player's body.
        Host.Run("require('framework.ui').layers.Plates:SetActive(false)");
        var (day, dayWithout) = (Frame(true), Frame(false));
        for (var y = (int)around.Y; y < around.YMax; y++)
        {
            for (var x = (int)around.X; x < around.XMax; x++)
            {
                // The player's pixels are those that change by more than 30 when the player is
                // hidden. They are found by day and used again for the later frames.
                if (!Picture.Matches(day[x, y], dayWithout[x, y], 30))
                    body.Add((x, y));
            }
        }
        Host.Run(change);
        Host.StepSeconds(seconds);
        var (dusk, duskWithout) = (Frame(true), Frame(false));

        // The ground is measured in the frames without the player, the body in those with it, over
        // separate sets of pixels.
        var groundRatio = Ratio(duskWithout, dayWithout, (x, y) => !body.Contains((x, y)));
        var bodyRatio = Ratio(dusk, day, (x, y) => body.Contains((x, y)));
        Assert.True(body.Count > 500, $"The player covers {body.Count} pixels.");
        // Unchanged scenery would give (1, 1, 1), whose length is about 1.73, so this proves that
        // the change took effect.
        Assert.True(groundRatio.Length() < 1.5f, $"The scenery keeps {groundRatio} of its colour.");
        Assert.True(Vector3.Distance(groundRatio, bodyRatio) < 0.12f, $"The scenery keeps {groundRatio}, the player {bodyRatio}.");

        Vector3 Ratio(Picture after, Picture before, Func<int, int, bool> counts)
        {
            var (sumAfter, sumBefore) = (Vector3.Zero, Vector3.Zero);
            for (var y = (int)around.Y; y < around.YMax; y++)
            {
                for (var x = (int)around.X; x < around.XMax; x++)
                {
                    if (!counts(x, y))
                        continue;
                    sumAfter += new Vector3(after[x, y].R, after[x, y].G, after[x, y].B);
                    sumBefore += new Vector3(before[x, y].R, before[x, y].G, before[x, y].B);
                }
            }
            // Sums are divided, not single pixels, so one black pixel can't cause a division by
            // zero. A channel that goes from a sum of 200 to 100 gives 0.5.
            return sumAfter / sumBefore;
        }

        Picture Frame(bool player)
        {
            // Time stands still for the step, so a pair of frames shows the same moment, and runs
            // again afterwards so that the tint can set in.
            Host.Run($"world.player.node:SetActive({Lua(player)}); Host.Time.TimeScale = 0");
            Host.Step();
            Host.Run("Host.Time.TimeScale = 1");
            return Picture.OfScreen();
        }
    }

    /// <summary>Plates are counted by the pixels of their colour: one that another covers loses some.</summary>
    [Fact]
    public void Plates_and_bubbles_in_a_crowd_are_stacked_so_that_all_can_be_read()
    {
        var (guest, player) = (new Color32(0x4f, 0x93, 0xbd, 0xff), new Color32(0xd9, 0x5f, 0x58, 0xff));
        Host.Run("""
            session, Walker = require "logic.session", require "logic.walker"
            session.Met:Raise(7, "Ada"); session.Met:Raise(8, "Bea")
            world.player:WalkTo(Host.Vector2.New(-2, -2))
            """);
        Host.StepUntil("not world.player:IsWalking()");
        // The interface may hold the same colours elsewhere, so the guests' count without any
        // guest is subtracted later.
        var (noGuest, playerAlone) = (Count(guest), Count(player));

        Host.Run("session.Moved:Raise(7, 0.3, -1.3)");
        Host.StepSeconds(1);
        var oneGuest = Count(guest) - noGuest;

        Host.Run("session.Moved:Raise(8, 0.3, -1.3)");
        Host.StepSeconds(1);
        var twoGuests = Count(guest) - noGuest;

        // Both guests stand on the same spot, so a plate covering the other would bring the count
        // well below double.
        Assert.InRange(twoGuests, 1.9 * oneGuest, 2.1 * oneGuest);

        Host.Run("""
            cat = Walker.New(world.node, world.camera, { kind = "cat", height = 0.8 })
            cat:Arrive(world.place.ground, world.player.spot + Host.Vector2.New(0.6, -0.1))
            cat:Say("Purr... :heart:")
            """);
        Host.StepSeconds(1);
        // The cat's bubble beside the player may change the count of the player's plate by at most
        // 3 percent.
        Assert.InRange(Count(player), 0.97 * playerAlone, 1.03 * playerAlone);

        // Without the scene behind them, nothing else has the plates' colours.
        int Count(Color32 color)
        {
            Host.Run("world.camera.Enabled = false");
            Host.Step();
            // Each pixel takes the alpha of the colour sought, so only red, green and blue decide.
            var count = Picture.OfScreen().Count(pixel => Picture.Matches(pixel with { A = color.A }, color, 6));
            Host.Run("world.camera.Enabled = true");
            return count;
        }
    }

    /// <summary>
    /// C# would write "True", which Lua reads as an undefined global, and so as nil.
    /// </summary>
    private static string Lua(bool value) => value ? "true" : "false";
}
