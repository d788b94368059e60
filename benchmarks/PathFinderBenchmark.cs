/*
 * Times path searches that fail, on square grids whose far corner is walled in. Run builds one
 * grid per size. Searching and ClosingAndSearching wrap a grid in a repeatable action, and Measure
 * compares that action with a smaller grid's search or with Flood, a plain visit to the grid's
 * cells. The actions share their grid, so each must leave its walls as it found them.
 */
namespace Vumo.Benchmarks;

internal sealed class PathFinderBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var host = new TestHost();
        CLogger.enableLog = false;
        var (small, large, largest) = (WithWalledCorner(256), WithWalledCorner(512), WithWalledCorner(1024));
        return
        [
            new("Failing search of 512x512, against 256x256", Measure.Ratio(Searching(large), Searching(small)), 5),
            new("Failing search of 512x512, against a flood fill", Measure.Ratio(Searching(large), () => Flood(large)), 10),
            new("Failing search of 1024x1024, microseconds", Microseconds(Searching(largest)), 1000),
            new("Failing search of 1024x1024 right after a wall is closed, against a flood fill",
                Measure.Ratio(ClosingAndSearching(largest), () => Flood(largest)), 1),
        ];
    }

    private static double Microseconds(Action work, int rounds = 15)
    {
        Measure.WarmUp(work);
        // The middle of the sorted times, index 7 of 15, so a few slow rounds do not move the
        // figure.
        return Enumerable.Range(0, rounds).Select(_ => Measure.Seconds(work)).Order().ElementAt(rounds / 2) * 1e6;
    }

    /// <summary>Opens and closes the one way to the corner, so that the search must first learn of the parted regions.</summary>
    private static Action ClosingAndSearching(SceneWalkData grid)
    {
        var search = Searching(grid);
        return () =>
        {
            // Opening before closing leaves the wall standing for the search, and the grid
            // unchanged for the next round and for the flood.
            grid.SetWalkable(grid.gridWidth - 1, grid.gridHeight - 2);
            grid.SetNotWalkable(grid.gridWidth - 1, grid.gridHeight - 2);
            search();
        };
    }

    private static SceneWalkData WithWalledCorner(int side)
    {
        var grid = new SceneWalkData();
        grid.SetMap(side, side);
        // These two walls are the straight neighbours of the corner cell. The diagonal one stays
        // walkable, and Flood, which checks nothing but the cell itself, still steps through
        // there.
        grid.SetNotWalkable(side - 2, side - 1);
        grid.SetNotWalkable(side - 1, side - 2);
        return grid;
    }

    private static Action Searching(SceneWalkData grid)
    {
        // One finder serves each call of the returned action, so its set-up is not timed; the
        // result object is new each time.
        var finder = new AStarPathFinder();
        finder.SetMapData(grid);
        return () => finder.Find(0, 0, grid.gridWidth - 1, grid.gridHeight - 1, new AStarPathResult());
    }

    /// <summary>Visits the eight neighbours of every cell through the same interface as the search.</summary>
    private static void Flood(SceneWalkData grid) => Flood(grid, grid.gridWidth, grid.gridHeight);

    private static void Flood<TMap>(TMap map, int width, int height) where TMap : class, IAStarMapData
    {
        var seen = new bool[width * height];
        var open = new Queue<(int X, int Y)>([(0, 0)]);
        while (open.TryDequeue(out var cell))
        {
            for (var i = 0; i < 9; i++)
            {
                // Counts through the 3x3 block around the cell: i = 0 gives (-1, -1), 5 gives (+1,
                // 0), and 4 is the cell itself.
                var (x, y) = (cell.X + i % 3 - 1, cell.Y + i / 3 - 1);
                // IsWalkable must come before the lookup in seen, because x or y may lie just
                // outside the grid; the lookup relies on it answering false there.
                if (i == 4 || !map.IsWalkable(x, y) || seen[x + y * width])
                    continue;
                seen[x + y * width] = true;
                open.Enqueue((x, y));
            }
        }
    }
}
