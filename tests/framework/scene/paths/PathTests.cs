/*
 * Checks path finding on grids, walking in world coordinates, the live cells of rooms, and routes
 * between scenes joined by teleports. Small cases state their answers outright. Random maps are
 * compared either with a flood fill or with WrittenDown, a plain version of the same searches
 * whose results the finders have to match exactly, down to the choice among equal paths. GridOf
 * builds the maps for the grid tests.
 */
using CsCheck;

namespace Vumo.Tests.Scene.Paths;

public sealed class PathTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Rows are divided by |, the start is always cell (0, 0), G is an open goal and X a blocked
    /// one. For a blocked goal the search heads for the nearest open cell on the line back to the
    /// start: in the second map that is 7, three cells short of 10, so 5 - 3 = 2 more cells are cut
    /// and the path ends at 5. An empty text is a path without points, and null means that none was
    /// found. In the fifth map the only step would cut a corner.
    /// </summary>
    [Theory]
    [InlineData("S....G", 0, "5,0")]
    [InlineData("S.......##X", 5, "5,0")]
    [InlineData("S..G", 3, "")]
    [InlineData("S#X", 0, "")]
    [InlineData("S#.|#G.", 0, null)]
    [InlineData("S.#.G|..#..|.....", 0, "1,1 2,2 3,2 4,1 4,0")]
    public void A_path_is_cut_short_and_thinned_to_its_turning_points(string map, int range, string? points)
    {
        var rows = map.Split('|');
        var goalRow = Array.FindIndex(rows, row => row.IndexOfAny(['G', 'X']) >= 0);
        _host.Share("grid", GridOf(rows[0].Length, rows.Length, (x, y) => rows[y][x] is not ('#' or 'X')));
        // The odd interpolation of "{}" writes an empty Lua table, which plain braces could not do
        // inside this string.
        Assert.Equal(points, _host.Lua.Run<string>($"""
            local finder, result, texts = Framework.AStarPathFinder.New(), Framework.AStarPathResult.New(), {"{}"}
            finder:SetMapData(grid)
            if not finder:Find(0, 0, {rows[goalRow].IndexOfAny(['G', 'X'])}, {goalRow}, result, {range}) then return nil end
            for i = 0, result.Length - 1 do texts[i + 1] = result:GetPathPoint(i).gridX .. ',' .. result:GetPathPoint(i).gridY end
            return table.concat(texts, ' ')
            """));
    }

    [Fact]
    public void A_goal_is_found_exactly_when_a_flood_fill_reaches_it_and_no_corner_is_cut()
    {
        CLogger.enableLog = false;
        // One finder serves all samples, so anything left over from an earlier map would show;
        // this also needs the single thread.
        var finder = new AStarPathFinder();
        Gen.Int[0, 9].Array[40 * 12].Sample(cells =>
        {
            // Values 0 to 2 of ten are walls, about 30 percent. Both ends are kept open so that
            // the flood and the search start and finish on walkable cells.
            var grid = GridOf(40, 12, (x, y) => cells[x + y * 40] > 2 || (x, y) is (0, 0) or (39, 11));
            var flooded = new HashSet<(int, int)>();
            Flood(0, 0);
            var result = new AStarPathResult();
            finder.SetMapData(grid);

            // RealFind gives the path cell by cell, without thinning, which is what lets the loop
            // below check every step.
            Assert.Equal(flooded.Contains((39, 11)), finder.RealFind(0, 0, 39, 11, result));
            var (lastX, lastY) = (0, 0);
            foreach (var (x, y) in result.GetPoints().Select(point => (point.gridX, point.gridY)))
            {
                Assert.Equal(1, Math.Max(Math.Abs(x - lastX), Math.Abs(y - lastY)));
                // For a diagonal step the last two cells are the corners beside it; for a straight
                // one they are the two ends of the step.
                Assert.True(grid.IsWalkable(x, y) && grid.IsWalkable(x, lastY) && grid.IsWalkable(lastX, y));
                (lastX, lastY) = (x, y);
            }

            // Four directions are enough: a diagonal step needs both cells beside it open, so two
            // straight steps reach the same cell. Add is false for a cell already seen, which ends
            // the recursion.
            void Flood(int x, int y)
            {
                if (grid.IsWalkable(x, y) && flooded.Add((x, y)))
                    Array.ForEach<(int X, int Y)>(
                        [(x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)], next => Flood(next.X, next.Y));
            }
        }, iter: 300, threads: 1);
    }

    /// <summary>The finder's search, step by step as it is written down, with one object for each node.</summary>
    [Fact]
    public void Paths_are_those_of_the_search_as_it_is_written_down()
    {
        CLogger.enableLog = false;
        var finder = new AStarPathFinder();
        Gen.Select(Gen.Int[0, 9].Array[24 * 16], Gen.Int[0, 24 * 16 - 1], Gen.Int[0, 24 * 16 - 1], Gen.Int[0, 4]).Sample(
            (cells, start, goal, range) =>
            {
                // Unlike the test above, start and goal may be walls here, or the same cell.
                var grid = GridOf(24, 16, (x, y) => cells[x + y * 24] > 2);
                var (found, expected) = (new AStarPathResult(), new List<(int, int)>());
                finder.SetMapData(grid);
                var (startX, startY, goalX, goalY) = (start % 24, start / 24, goal % 24, goal / 24);

                Assert.Equal(
                    WrittenDown.Find(grid, startX, startY, goalX, goalY, range, expected),
                    finder.Find(startX, startY, goalX, goalY, found, range));
                // Also holds when nothing is found: the expected list is then empty, so the finder
                // must leave no points behind.
                Assert.Equal(expected, found.GetPoints().Select(point => (point.gridX, point.gridY)));
            }, iter: 2000, threads: 1);
    }

    [Fact]
    public void The_nearest_walkable_cell_is_the_first_of_the_smallest_ring()
    {
        var finder = new AStarPathFinder();
        // Around (4, 4) both (4, 6) and (6, 2) lie on ring 2 and (0, 0) on ring 4. A limit of 1
        // therefore finds nothing, and of the two on ring 2 the first one visited wins.
        finder.SetMapData(GridOf(9, 9, (x, y) => (x, y) is (4, 6) or (6, 2) or (0, 0)));
        Assert.False(finder.GetNearestWalkableGrid(4, 4, out _, out _, 1));
        Assert.True(finder.GetNearestWalkableGrid(4, 4, out var x, out var y, 5));
        Assert.Equal((4, 6), (x, y));
    }

    [Fact]
    public void A_walk_on_the_square_grid_stops_at_a_wall_and_slides_along_it()
    {
        // With 2 cells a unit and the origin in the middle, column 14 is a wall from x = 14 / 2 -
        // 5 = 2 to 2.5.
        var grid = GridOf(20, 20, (x, _) => x != 14);
        (grid.width, grid.height, grid.gridPerUnit) = (10, 10, 2);

        // (-5.4 + 5) * 2 = -0.8 still counts as column 0, not as off the grid.
        Assert.True(grid.IsWorldPosWalkable(-5.4f, 0));
        Assert.False(grid.IsDirectWalkable(0, 0, 4, 0));
        Assert.True(grid.GetNearestWalkable(0.25f, 0.25f, 4, 0.25f, out var x, out var y));
        // The walk ends in the middle of column 13, the last before the wall: 13.5 / 2 - 5 = 1.75.
        Assert.Equal((1.75f, 0.25f), (x, y));
        // Unhindered, the walk would reach x = 1.75 + 0.6 * 2 = 2.95, inside or past the wall. So
        // x stays where it is and only y moves on.
        var legs = grid.GetWalkDirectionPath(1.75f, 0.25f, 0.6f, 0.8f, 2, out var count)!;
        Assert.Equal((1.75f, true), (legs[count - 1].X, legs[count - 1].Y > 1));
        Assert.Null(grid.GetWalkDirectionPath(0, 0, 1, 0, 0, out _));
    }

    /// <summary>
    /// A room keeps stored cells and a live layer, and walking asks the live one. resetTempWalkable
    /// closes the whole layer, setTempWalkable opens one cell of it, and init fills it again from
    /// the stored cells, which is why (1, 4) is walkable at the end. The cell (4, 1) is not
    /// symmetric, so swapped axes would fail the round trip.
    /// </summary>
    [Fact]
    public void A_room_is_walked_on_its_live_layer_in_diamond_cells() => _host.Run("""
        local room = Framework.RoomWalkData.New()
        room.width, room.height = 0.3, 0.15
        room:SetMap(6, 6, 1, -2)
        room:init()
        local x, y = room:GetGridXY(room:GetWorldPos(4, 1))
        assert(x == 4 and y == 1)
        room:resetTempWalkable()
        room:setTempWalkable(4, 1, true)
        assert(room:IsWorldPosWalkable(room:GetWorldPos(4, 1)) and not room:IsWalkable(1, 4) and room:isStorageWalkable(1, 4))
        room:init()
        assert(room:IsWalkable(1, 4) and not room:IsWalkable(6, 0))
        """);

    /// <summary>
    /// A cell takes one bit, so 4 x 3 cells need 2 bytes and 9 x 9 need 11. SetMap alone leaves the
    /// live layer as it was: empty in a new room, or with the 2 bytes of the former size in the
    /// third row.
    /// </summary>
    [Theory]
    [InlineData("local room = Framework.RoomWalkData.New() room:SetMap(4, 3, 0, 0)", "room:IsWalkable(1, 1)",
        "SceneWalkData.IsWalkable: InvalidOperationException: The room's live layer holds 0 of the 2 bytes of its 4 x 3 cells; call init after SetMap")]
    [InlineData("local room = Framework.RoomWalkData.New() room:SetMap(4, 3, 0, 0)", "room:setTempWalkable(1, 1, true)",
        "RoomWalkData.setTempWalkable: InvalidOperationException: The room's live layer holds 0")]
    [InlineData("local room = Framework.RoomWalkData.New() room:SetMap(4, 3, 0, 0) room:init() room:SetMap(9, 9, 0, 0)",
        "room:resetTempWalkable()", "RoomWalkData.resetTempWalkable: InvalidOperationException: The room's live layer holds 2 of the 11 bytes")]
    [InlineData("local room = Framework.RoomWalkData.New() room:SetMap(4, 3, 0, 0)",
        "local finder = Framework.AStarPathFinder.New() finder:SetMapData(room) finder:Find(0, 0, 3, 2, Framework.AStarPathResult.New(), 0)",
        "AStarPathFinder.Find: InvalidOperationException: The room's live layer holds 0")]
    [InlineData("local room = Framework.SceneWalkData.New() room.gridWidth, room.gridHeight = 4, 3", "room:IsWorldPosWalkable(0, 0)",
        "SceneWalkData.IsWorldPosWalkable: InvalidOperationException: The grid is 4 x 3 cells but holds 0 of their 2 bytes; give it its cells with SetMap")]
    [InlineData("local room = Framework.SceneWalkData.New() room.gridWidth, room.gridHeight = 4, 3", "room:SetNotWalkable(3, 2)",
        "SceneWalkData.SetNotWalkable: InvalidOperationException: The grid is 4 x 3 cells but holds 0")]
    public void A_grid_without_its_cells_says_which_call_needs_them(string grid, string call, string error)
    {
        // The setup stays on the first line of the script and the call on the second, so that the
        // message can be checked for pointing at script:2.
        var message = _host.Lua.Run<string>($"""
            {grid}
            local ok, message = pcall(function() {call} end)
            return message
            """);
        Assert.Contains(error, message);
        Assert.StartsWith("script:2: Framework.", message);
    }

    /// <summary>
    /// In 1SA teleport 1 leads from S to A, one way. The route is not always the shortest: in the
    /// second row D is first reached through A, but it is still waiting in the queue when C is
    /// handled, so the link from C replaces the earlier one and 5 4 3 results. Start and goal in
    /// one scene give an empty route, and GetTeleport answers 0 past the end.
    /// </summary>
    [Theory]
    [InlineData("1SA 2SB 3AD 4BD", 'D', "4 2")]
    [InlineData("3SB 1SA 4BC 2AD 5CD", 'D', "5 4 3")]
    [InlineData("1SP 2SQ 3PX 5PY 4QX 6XD 7YD", 'D', "6 4 2")]
    [InlineData("1SA 2AS", 'S', "")]
    [InlineData("1SA 2AS 3DA", 'D', null)]
    public void A_route_lists_its_teleports_from_the_last_hop(string links, char destination, string? route) =>
        Assert.Equal(route, _host.Lua.Run<string>($$"""
            local finder, result = Framework.CrossScenePathFinder.New(), Framework.CrossScenePathResult.New()
            for link in ("{{links}}"):gmatch("%S+") do
                finder:SetConnection(tonumber(link:sub(1, 1)), link:byte(2), link:byte(3))
            end
            if not finder:Find(("S"):byte(), ("{{destination}}"):byte(), result) then return nil end
            local ids = {}
            for i = 0, result.Length - 1 do ids[#ids + 1] = result:GetTeleport(i) end
            assert(result:GetTeleport(result.Length) == 0)
            return table.concat(ids, " ")
            """));

    /// <summary>Small maps of scenes, against the search with its queue as it is written down.</summary>
    [Fact]
    public void Routes_are_those_of_the_search_as_it_is_written_down()
    {
        // Eight scenes and up to 20 links make loops, double links, links of a scene to itself and
        // equal ends common.
        Gen.Select(Gen.Int[0, 7].Select(Gen.Int[0, 7]).Array[0, 20], Gen.Int[0, 7], Gen.Int[0, 7]).Sample((links, from, to) =>
        {
            var (expected, found) = (new List<int>(), new CrossScenePathResult());
            var finder = new CrossScenePathFinder();
            // Teleports are numbered from one, as Route numbers them.
            foreach (var (id, (entry, exit)) in links.Index())
                finder.SetConnection(id + 1, entry, exit);

            Assert.Equal(WrittenDown.Route(links, from, to, expected), finder.Find(from, to, found));
            Assert.Equal(expected, found.GetTeleports());
        }, iter: 3000, threads: 1);
    }

    [Fact]
    public void A_large_lattice_of_scenes_is_routed()
    {
        var (finder, result) = (new CrossScenePathFinder(), new CrossScenePathResult());
        for (var scene = 0; scene < 900; scene++)
        {
            // Scenes lie in rows of 30, and the last of a row has no neighbour to its right. Even
            // ids lead right and odd ids lead down.
            if (scene % 30 < 29)
                finder.SetConnection(scene * 2, scene, scene + 1);
            finder.SetConnection(scene * 2 + 1, scene, scene + 30);
        }
        Assert.True(finder.Find(0, 899, result));
        // Links lead only right or down, so every route takes 29 + 29 = 58 hops. WrittenDown.Route
        // could not serve here: it queues a scene once for each way to it, and those multiply
        // across the lattice.
        Assert.Equal(58, result.Length);
    }

    private static class WrittenDown
    {
        /// <summary>
        /// The order of the directions matters: a later one replaces a parent only at a strictly
        /// lower cost, so among equals the first stays.
        /// </summary>
        private static readonly int[] Dx = [-1, 0, 1, 1, 1, 0, -1, -1], Dy = [-1, -1, -1, 0, 1, 1, 1, 0];

        public static bool Find(IAStarMapData map, int sx, int sy, int ex, int ey, int range, List<(int, int)> path)
        {
            // InLine gives null when no cell on the line is open, and then the pattern fails too.
            // It may give the start itself, as for S#X; the search then succeeds with an empty
            // path.
            if ((sx, sy) == (ex, ey) || InLine(map, sx, sy, ex, ey) is not var (ax, ay) || !RealFind(map, sx, sy, ax, ay, path))
                return false;
            // The cells between the substitute goal and the real one already count towards the
            // range.
            if ((ax, ay) != (ex, ey))
                range = Math.Max(range - Math.Max(Math.Abs(ax - ex), Math.Abs(ay - ey)), 0);
            // A range longer than the path removes all of it instead of reaching before its first
            // point.
            path.RemoveRange(Math.Max(path.Count - range, 0), Math.Min(range, path.Count));
            var (anchorX, anchorY, kept) = (sx, sy, new HashSet<int>());
            for (var i = 1; i < path.Count; i++)
            {
                // As soon as the straight line from the anchor to a point is blocked, the point
                // before it is kept as a turning point and becomes the new anchor.
                if (Line(map, anchorX, anchorY, path[i].Item1, path[i].Item2, first: 0) is not null)
                {
                    kept.Add(i - 1);
                    (anchorX, anchorY) = path[i - 1];
                }
            }
            // The end is kept in any case; for an empty path this adds -1, which matches no index.
            kept.Add(path.Count - 1);
            // Goes backwards so that a removal does not shift the indexes still to be checked.
            for (var i = path.Count - 1; i >= 0; i--)
            {
                if (!kept.Contains(i))
                    path.RemoveAt(i);
            }
            return true;
        }

        /// <summary>The first sample of the line, from the first one on, that is blocked; none when all are walkable.</summary>
        private static (int, int)? Line(IAStarMapData map, int x0, int y0, int x1, int y1, int first, bool walkable = false)
        {
            var (ddx, ddy) = (x1 - x0, y1 - y0);
            var length = MathF.Sqrt(ddx * ddx + ddy * ddy);
            // The samples run up to length + 1 and can pass the end. From (0, 0) to (1, 2) the
            // length is 2.24, and k = 3 gives (round(1.34), round(2.68)) = (1, 3). On a map of
            // three rows that cell is off the grid and blocks the line, which keeps a turning
            // point that would otherwise go.
            for (float k = first; k < length + 1; k++)
            {
                // The case k = 0 avoids dividing by a length of zero when both ends are the same
                // cell.
                var cell = k == 0 ? (x0, y0) : (x0 + (int)MathF.Round(k / length * ddx), y0 + (int)MathF.Round(k / length * ddy));
                if (map.IsWalkable(cell.Item1, cell.Item2) == walkable)
                    return cell;
            }
            return null;
        }

        /// <summary>
        /// Runs from the goal to the start, so the first open cell is the one nearest the goal;
        /// sample 0 is the blocked goal itself.
        /// </summary>
        private static (int, int)? InLine(IAStarMapData map, int sx, int sy, int ex, int ey) =>
            map.IsWalkable(ex, ey) ? (ex, ey) : Line(map, ex, ey, sx, sy, first: 1, walkable: true);

        /// <summary>The route search with one queue entry each time a scene is queued.</summary>
        public static bool Route((int Entry, int Exit)[] links, int source, int destination, List<int> route)
        {
            // When both ids are equal, the second entry replaces the first, and the queue starts
            // with that one object.
            var nodes = new Dictionary<int, Scene> { [source] = new(source), [destination] = new(destination) { Open = true } };
            var queue = new Queue<Scene>([nodes[source]]);
            nodes[source].Open = true;
            while (queue.TryDequeue(out var scene))
            {
                scene.Open = false;
                if (scene.Id == destination)
                {
                    // Follows the parents back from the destination, which is why the last hop
                    // comes first.
                    for (var hop = nodes[destination]; hop.Id != source && hop.Parent is not null; hop = hop.Parent)
                        route.Add(hop.Teleport);
                    return true;
                }
                foreach (var (id, (entry, exit)) in links.Index())
                {
                    if (entry != scene.Id)
                        continue;
                    // Open holds from a scene's creation until it is first taken from the queue;
                    // while it holds, each further link replaces the parent.
                    var next = nodes.TryGetValue(exit, out var known) ? known : nodes[exit] = new(exit) { Open = true };
                    if (next.Open)
                    {
                        (next.Parent, next.Teleport) = (scene, id + 1);
                        // A scene can be queued more than once, and each entry is handled. With
                        // 1SP 2SQ 3PX 5PY 4QX 6XD 7YD, X is queued by P and again by Q. D gets 6
                        // from X, then 7 from Y, then 6 again from the second entry of X, so the
                        // route is 6 4 2.
                        queue.Enqueue(next);
                    }
                }
                Assert.True(queue.Count < 100_000);
            }
            return false;
        }

        private sealed class Scene(int id)
        {
            public readonly int Id = id;
            public bool Open;
            public Scene? Parent;
            public int Teleport;
        }

        private static bool RealFind(IAStarMapData map, int sx, int sy, int ex, int ey, List<(int, int)> path)
        {
            var nodes = new Dictionary<int, Dictionary<int, Node>>();
            var (open, closed) = (new UHeap<Node>((a, b) => a.F < b.F), new HashSet<Node>());
            var (s, t) = (NodeOf(sx, sy), NodeOf(ex, ey));
            // The start is never pushed. Each turn reads the top into cur, and the pop in the loop
            // header then takes that node off the heap.
            for (var cur = s; cur != t; open.pop())
            {
                for (var i = 0; i < 8; i++)
                {
                    var (nx, ny) = (cur.X + Dx[i], cur.Y + Dy[i]);
                    // A diagonal step needs both cells beside it open, so paths do not cut
                    // corners.
                    if (!map.IsWalkable(nx, ny)
                        || (Dx[i] != 0 && Dy[i] != 0 && !(map.IsWalkable(nx, cur.Y) && map.IsWalkable(cur.X, ny))))
                        continue;
                    var n = NodeOf(nx, ny);
                    var g = cur.G + (Math.Abs(Dx[i]) == Math.Abs(Dy[i]) ? 1.4142135f : 1f);
                    // The distance to the goal counts twice, so the search hurries to the goal and
                    // need not find the shortest path. That makes the result depend on the exact
                    // order of steps and on float arithmetic.
                    var f = g + 2 * MathF.Sqrt((nx - ex) * (nx - ex) + (ny - ey) * (ny - ey));
                    // A new node is pushed; a known one, open or closed, only has its costs and
                    // parent rewritten and is not pushed again.
                    if (!open.contains(n) && !closed.Contains(n))
                    {
                        (n.G, n.F, n.Parent) = (g, f, cur);
                        open.push(n);
                    }
                    else if (f < n.F)
                    {
                        (n.G, n.F, n.Parent) = (g, f, cur);
                    }
                }
                closed.Add(cur);
                // Returns before anything is added, so a failed search leaves the path empty.
                if (open.empty())
                    return false;
                cur = open.top()!;
            }
            // Collects from the goal back to the start, which is itself left out, and then turns
            // the list round.
            for (var node = t; node != s; node = node.Parent!)
                path.Add((node.X, node.Y));
            path.Reverse();
            return true;

            // Makes each cell's node once, so that comparing references with s, t and the closed
            // set is enough.
            Node NodeOf(int x, int y)
            {
                var column = nodes.TryGetValue(x, out var known) ? known : nodes[x] = [];
                return column.TryGetValue(y, out var node) ? node : column[y] = new Node(x, y);
            }
        }

        private sealed class Node(int x, int y)
        {
            public readonly int X = x, Y = y;
            public float G, F;
            public Node? Parent;
        }
    }

    /// <summary>
    /// Relies on SetMap leaving all cells walkable and marks only the blocked ones. Cells are
    /// counted row by row: with a width of 4, i = 6 is x = 2, y = 1.
    /// </summary>
    private static SceneWalkData GridOf(int width, int height, Func<int, int, bool> isWalkable)
    {
        var grid = new SceneWalkData();
        grid.SetMap(width, height);
        for (var i = 0; i < width * height; i++)
        {
            if (!isWalkable(i % width, i / width))
                grid.SetNotWalkable(i % width, i / width);
        }
        return grid;
    }
}
