/*
 * Checks that an A* path finder refuses a goal exactly when it is out of reach, and does so
 * cheaply. The random test builds one of three kinds of map, edits it cell by cell and compares
 * the finder's answers with Reaches, a plain flood fill over the same map. The large-grid test
 * counts cell tests through CountingGrid, and the last one gives the finder step offsets of its
 * own. In the random test a cell travels as one index, split into x and y by remainder and
 * division by Width.
 */
using CsCheck;

namespace Vumo.Tests.Scene.Paths;

/// <summary>A goal out of reach is known without a search, however the grid has been edited since the last one.</summary>
public sealed class ReachTests : IDisposable
{
    private const int Width = 20, Height = 14;

    private readonly TestHost _host = new();

    /// <summary>
    /// CLogger.enableLog is static and outlives this class, so Dispose puts it back to true. The
    /// test that reads the log turns it on itself.
    /// </summary>
    public ReachTests() => CLogger.enableLog = false;

    public void Dispose()
    {
        CLogger.enableLog = true;
        _host.Dispose();
    }

    /// <summary>An edit: a cell, whether it opens, and a start and a goal to try afterwards.</summary>
    private static Gen<(int Cell, bool Opens, int Start, int Goal)[]> Edits =>
        Gen.Select(Gen.Int[0, Width * Height - 1], Gen.Bool, Gen.Int[0, Width * Height - 1], Gen.Int[0, Width * Height - 1])
            .Array[1, 80];

    [Theory]
    [InlineData("square")]
    [InlineData("room")]
    [InlineData("map file")]
    public void A_search_fails_exactly_when_a_flood_fill_misses_the_goal_after_every_edit(string kind)
    {
        // One finder serves all samples and edits, so anything stale that it remembers from an
        // earlier map or edit would show as a wrong answer. This sharing also requires the single
        // thread given to Sample.
        var finder = new AStarPathFinder();
        Gen.Select(Gen.Int[0, 9].Array[Width * Height], Edits).Sample((cells, edits) =>
        {
            // The values 4 to 9 out of 0 to 9 open a cell, so about six cells in ten start open.
            var (map, edit) = Grid(kind, cell => cells[cell] > 3);
            finder.SetMapData(map);
            foreach (var (cell, opens, start, goal) in edits)
            {
                // Cell 45 becomes x 5, y 2. SetMapData is not called again after an edit, so the
                // finder has to notice the change by itself.
                edit(cell % Width, cell / Width, opens);
                var (startX, startY, goalX, goalY) = (start % Width, start / Width, goal % Width, goal / Width);
                if ((startX, startY) == (goalX, goalY))
                    continue;
                var result = new AStarPathResult();
                Assert.Equal(Reaches(map, startX, startY, goalX, goalY), finder.RealFind(startX, startY, goalX, goalY, result));
                // A refused search must also leave the fresh result empty, and a successful one
                // must fill it.
                Assert.Equal(result.Length == 0, !Reaches(map, startX, startY, goalX, goalY));
            }
        }, iter: 300, threads: 1);
    }

    [Fact]
    public void A_goal_walled_off_in_a_large_grid_is_refused_after_a_few_cell_tests_and_logged_as_before()
    {
        CLogger.enableLog = true;
        var grid = new CountingGrid();
        grid.SetMap(1024, 1024);
        // These two walls cut the corner goal off by its sides. Its diagonal neighbour (1022,
        // 1022) stays open, so a diagonal step must not slip between two blocked cells.
        grid.SetNotWalkable(1022, 1023);
        grid.SetNotWalkable(1023, 1022);
        _host.Share("grid", grid);

        _host.Run("""
            finder, result = Framework.AStarPathFinder.New(), Framework.AStarPathResult.New()
            finder:SetMapData(grid)
            assert(not finder:Find(0, 0, 1023, 1023, result) and result.Length == 0)
            """);
        // A fill from the start would test about a million cells, so 100 leaves room only for work
        // close to the goal. The lower bound proves that the counter was reached at all.
        Assert.InRange(grid.Tests, 1, 100);
        Assert.Equal(["Cannot find a path!(0,0)-->(1023,1023)."], _host.Log.Where(line => line.Contains("path")));

        _host.Run("grid:SetWalkable(1023, 1022); assert(finder:Find(0, 0, 1023, 1023, result) and result.Length > 0)");
        grid.Tests = 0;
        // The result still holds the path of the search before, so it is cleared first. The finder
        // must take in the closing of a cell as cheaply as it refused the first time.
        _host.Run("grid:SetNotWalkable(1023, 1022); result:Clear(); assert(not finder:Find(0, 0, 1023, 1023, result))");
        Assert.InRange(grid.Tests, 1, 100);
    }

    [Fact]
    public void A_search_with_neighbours_of_its_own_is_not_judged_by_the_regions()
    {
        var grid = new SceneWalkData();
        grid.SetMap(3, 1);
        grid.SetNotWalkable(1, 0);
        // dx and dy pair up by index, so the first offset is (2, 0). It jumps from cell 0 over the
        // blocked cell 1 to the goal, although no walk by the sides joins the two.
        var finder = new AStarPathFinder { dx = [2, 1, -1, -2, 0, 0, 0, 0], dy = [0, 0, 0, 0, 1, -1, 1, -1] };
        finder.SetMapData(grid);

        Assert.True(finder.RealFind(0, 0, 2, 0, new AStarPathResult()));
    }

    /// <summary>
    /// Returns the map together with its edit as a delegate, so the random test is the same for
    /// each kind. isOpen takes the single cell index.
    /// </summary>
    private static (IAStarMapData Map, Action<int, int, bool> Edit) Grid(string kind, Func<int, bool> isOpen)
    {
        switch (kind)
        {
            case "square":
                {
                    var grid = new SceneWalkData();
                    grid.SetMap(Width, Height);
                    Fill((x, y) => grid.SetNotWalkable(x, y));
                    // The cast gives the conditional a delegate type, as it is invoked on the
                    // spot.
                    return (grid, (x, y, opens) => (opens ? (Action<int, int>)grid.SetWalkable : grid.SetNotWalkable)(x, y));
                }
            case "room":
                {
                    var room = new RoomWalkData { width = 0.3f, height = 0.15f };
                    room.SetMap(Width, Height, 0, 0);
                    room.init();
                    Fill((x, y) => room.setTempWalkable(x, y, false));
                    return (room, (x, y, opens) =>
                    {
                        room.SetNotWalkable(x, y); // The stored layer, which a search does not read.
                        // Two of the edits go through calls that name no cell. The flood fill
                        // reads the map afterwards, so the test need not know which cells they
                        // change.
                        if (x == 0 && y == 0 && !opens)
                            room.resetTempWalkable();
                        else if (x == 1 && y == 0 && opens)
                            room.init();
                        else
                            room.setTempWalkable(x, y, opens);
                    }
                    );
                }
            default:
                {
                    var map = new MapData();
                    for (var cell = 0; cell < Width * Height; cell++)
                    {
                        if (isOpen(cell))
                            map.SetWalkable(cell % Width, cell / Width);
                    }
                    return (map, (x, y, opens) =>
                    {
                        // A closing edit does nothing on this kind, so its cells only ever open.
                        if (opens)
                            map.SetWalkable(x, y);
                    }
                    );
                }
        }

        void Fill(Action<int, int> block)
        {
            for (var cell = 0; cell < Width * Height; cell++)
            {
                if (!isOpen(cell))
                    block(cell % Width, cell / Width);
            }
        }
    }

    /// <summary>A walk through open cells by their sides, from the start or, when it is blocked, from its open sides.</summary>
    private static bool Reaches(IAStarMapData map, int startX, int startY, int goalX, int goalY)
    {
        var seen = new HashSet<(int X, int Y)>();
        var open = new Queue<(int X, int Y)>();
        foreach (var side in new[] { (0, 0), (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            var cell = (startX + side.Item1, startY + side.Item2);
            // An open start seeds only itself, a blocked one its open sides. A blocked goal is
            // never added and so counts as out of reach.
            if (map.IsWalkable(cell.Item1, cell.Item2) && (side == (0, 0) || !map.IsWalkable(startX, startY)) && seen.Add(cell))
                open.Enqueue(cell);
        }
        while (open.TryDequeue(out var cell))
        {
            // No bounds are checked here: the fill relies on IsWalkable being false outside the
            // grid, or it would not end.
            foreach (var next in new[] { (cell.X + 1, cell.Y), (cell.X - 1, cell.Y), (cell.X, cell.Y + 1), (cell.X, cell.Y - 1) })
            {
                if (map.IsWalkable(next.Item1, next.Item2) && seen.Add(next))
                    open.Enqueue(next);
            }
        }
        return seen.Contains((goalX, goalY));
    }

    private sealed class CountingGrid : SceneWalkData
    {
        /// <summary>
        /// Counts calls from any caller, setup included, so a test zeroes it before measuring a
        /// later search.
        /// </summary>
        public int Tests { get; set; }

        public override bool IsWalkable(int gridX, int gridY)
        {
            Tests++;
            return base.IsWalkable(gridX, gridY);
        }
    }
}
