namespace Vumo.Tests.Sample;

public sealed class TownTests : IDisposable
{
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
        var (feetX, feetZ) = (Host.Eval<float>("world.player.spot.x"), Host.Eval<float>("world.player.spot.y"));
        Assert.False(Math.Abs(feetX + 6.6f) < 0.5f + 0.3f && feetZ > -0.25f - 0.1f && feetZ < 0.5f + 0.1f,
            $"The player stands at ({feetX}, {feetZ}), in the music box.");

        Host.Run("Host.Time.TimeScale = 0; box = Host.SceneNode.Find('World/Town/music-box')");
        var (both, noBox, noPlayer, none) = (Frame(true, true), Frame(false, true), Frame(true, false), Frame(false, false));
        var (nearer, behind) = feetZ < 0 ? (noBox, noPlayer) : (noPlayer, noBox);
        var (overlap, farther) = (0, 0);
        for (var py = 0; py < both.Height; py++)
        {
            for (var px = 0; px < both.Width; px++)
            {
                if (Picture.Matches(noBox[px, py], none[px, py]) || Picture.Matches(noPlayer[px, py], none[px, py]))
                    continue;
                overlap++;
                farther += Picture.Matches(both[px, py], behind[px, py], 8) && !Picture.Matches(both[px, py], nearer[px, py], 8) ? 1 : 0;
            }
        }
        Assert.True(overlap > 0 || Math.Abs(feetX + 6.6f) > 1, "Where the player stands in line with the box, one hides the other.");
        Assert.True(farther * 10 < overlap, $"Of {overlap} pixels where both are, {farther} show the one behind.");

        Picture Frame(bool box, bool player)
        {
            Host.Run($"box:SetActive({Lua(box)}); world.player.node:SetActive({Lua(player)})");
            Host.Step();
            return Picture.OfScreen();
        }
    }

    private static string Lua(bool value) => value ? "true" : "false";
}
