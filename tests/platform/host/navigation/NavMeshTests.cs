/*
 * Lays small patches of sloped ground from rows of text and checks what rays, nearest points,
 * paths and a walking agent make of them. Lay adds one surface to the host's scene, and the
 * queries then go through the static NavMesh, which is not told which surface to use, so ground
 * left over from an earlier step would take part in a later query. Expected heights follow from
 * the slope: the ground at x lies at x * slope.
 */
namespace Vumo.Tests.Platform;

public sealed class NavMeshTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Lays a square of ground for each "." of the rows, the first row at z = 0, on a slope that rises along x.
    /// </summary>
    internal static NavSurface Lay(float slope, params string[] rows)
    {
        var squares = rows.SelectMany((row, z) => row.Select((cell, x) => (cell, x, z)))
            .Where(square => square.cell == '.').ToList();
        (int X, int Z)[] corners = [(0, 0), (1, 0), (1, 1), (0, 0), (0, 1), (1, 1)];
        // Each square gives two triangles wound opposite ways, and neighbouring squares repeat
        // their corners instead of sharing them. Paths can cross from square to square only if the
        // surface joins edges by position and accepts either winding.
        var vertices = squares.SelectMany(
            square => corners.Select(c => new Vector3(square.x + c.X, (square.x + c.X) * slope, square.z + c.Z))).ToArray();
        var surface = new SceneNode().AddComponent<NavSurface>();
        surface.Data = new NavMeshData { Vertices = vertices, Triangles = [.. Enumerable.Range(0, vertices.Length)] };
        return surface;
    }

    [Fact]
    public void Points_rays_and_paths_keep_to_the_ground()
    {
        var surface = Lay(slope: 0.5f, "..#..", "..#..", ".....");
        var (from, to, path) = (new Vector3(0.5f, 0, 0.5f), new Vector3(4.5f, 0, 0.5f), new NavPath());

        // The hole spans x from 2 to 3 for z below 2, so the ray stops at x = 2, where the ground
        // is 2 * 0.5 = 1 high.
        Assert.True(NavMesh.Raycast(from, to, out var reached));
        Near.Equal(new Vector3(2, 1, 0.5f), reached);
        // False means that nothing stopped the ray: running along the edge of the hole does not
        // count as leaving the ground.
        Assert.False(NavMesh.Raycast(reached, reached with { Z = 2.5f }, out _));
        // The point is exactly 2 units off the edge at z = 0, hence found within 3 but not within
        // 1.9.
        Assert.True(NavMesh.SamplePosition(new Vector3(1, 0.5f, -2), 3, out var nearest));
        Near.Equal(new Vector3(1, 0.5f, 0), nearest);
        Assert.False(NavMesh.SamplePosition(new Vector3(1, 0.5f, -2), 1.9f, out _));
        Assert.True(NavMesh.CalculatePath(from, to, path));
        // The path bends at the two corners of the hole, and its ends, given at height 0, are
        // lifted to the ground: 0.5 * 0.5 = 0.25 and 4.5 * 0.5 = 2.25.
        Assert.Equal([new(0.5f, 0.25f, 0.5f), new(2, 1, 2), new(3, 1.5f, 2), new(4.5f, 2.25f, 0.5f)],
            path.Corners.Select(c => Vector3.Round(c * 100) / 100));
        Assert.False(NavMesh.CalculatePath(from, new Vector3(2.5f, 0, 0.5f), path));

        surface.Enabled = false;
        Assert.False(NavMesh.CalculatePath(from, to, path));
    }

    [Fact]
    public void In_random_mazes_a_path_is_found_exactly_where_ground_connects_and_it_stays_on_it()
    {
        var (random, path) = (new Random(7), new NavPath());
        for (var round = 0; round < 40; round++)
        {
            var open = new bool[12, 12];
            // Blocks of two by two on a grid of three never meet at a corner alone; whole walls cut the maze in two.
            var blocked = Enumerable.Range(0, 16).Select(_ => random.Next(2) == 0).ToArray();
            var walled = round % 4 == 0;
            // Rows and columns divisible by three stay open and link the whole maze. Cell (4, 5)
            // belongs to block 4 / 3 + 5 / 3 * 4 = 5.
            var rows = Enumerable.Range(0, 12).Select(z => string.Concat(Enumerable.Range(0, 12).Select(x =>
                (open[x, z] = !(walled && x == 6) && (x % 3 == 0 || z % 3 == 0 || !blocked[x / 3 + z / 3 * 4]))
                    ? '.'
                    : '#'))).ToArray();
            var surface = Lay(slope: 0.1f, rows);

            Assert.Equal(!walled, NavMesh.CalculatePath(new Vector3(0.3f, 0, 0.6f), new Vector3(11.2f, 0, 9.5f), path));
            foreach (var (from, to) in path.Corners.Zip(path.Corners.Skip(1)))
                Assert.All(Enumerable.Range(0, 50),
                    i => Assert.True(NavMesh.SamplePosition(Vector3.Lerp(from, to, i / 49f), 0.01f, out _)));
            // The ground must go at once, or the next maze would be laid over this one and its
            // walls could be crossed.
            surface.Node.DestroyNow();
        }
    }

    [Fact]
    public void A_ray_over_tens_of_thousands_of_units_ends()
    {
        var surface = Lay(slope: 0, "...");
        surface.Transform.LocalScale = new Vector3(20_000, 1, 1);
        // Lay set the data before the scale changed, so it is assigned again for the ground to be
        // taken at its new size, 3 * 20,000 = 60,000 long.
        surface.Data = surface.Data;

        Assert.True(NavMesh.Raycast(new Vector3(1, 0, 0.5f), new Vector3(70_000, 0, 0.5f), out var reached));
        Assert.Equal(60_000, reached.X, 0.1f);
    }

    [Fact]
    public void An_agent_walks_round_an_obstacle_and_then_stands_still_on_the_slope()
    {
        Lay(slope: 0.5f, ".#.", "...");
        var agent = new SceneNode().AddComponent<NavMeshAgent>();
        (agent.BaseOffset, agent.Transform.Position) = (1, new Vector3(0.5f, 0, 0.5f));
        Assert.True(agent.SetDestination(new Vector3(2.5f, 0, 0.5f)));
        _host.StepSeconds(2);

        Assert.False(agent.HasPath);
        // The ground at x = 2.5 is 1.25 high, and the base offset of 1 is added to it.
        Near.Equal(new Vector3(2.5f, 2.25f, 0.5f), agent.Transform.Position, 0.01f);
        Near.Equal(Vector3.Normalize(new Vector3(-1, 2, 0)), agent.Transform.Up);
    }
}
