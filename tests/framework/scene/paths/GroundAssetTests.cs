/*
 * Checks that walk grids, rooms and navigation meshes written as content can be loaded, shared
 * with Lua and walked on, in two load modes, and that a malformed grid row is reported by its
 * place. Each test writes or imports its assets into a game of its own and starts a host on it.
 */
using Vumo.Tests.Assets;

namespace Vumo.Tests.Scene.Paths;

public sealed class GroundAssetTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(ResourceLoadMode.Direct)]
    [InlineData(ResourceLoadMode.AssetBundle)]
    public void Grids_and_navigation_meshes_are_loaded_and_walked_on(ResourceLoadMode mode)
    {
        // Two cells a unit make 4 x 3 cells centred on the origin, and the first row is y = 0. The
        // point (0.25, -0.5) falls in column (0.25 + 1) * 2 = 2 and row (-0.5 + 0.75) * 2 = 0,
        // which is a wall.
        _game.WriteContent("yard.asset", """
            { "$type": "SceneWalkData", "width": 2, "height": 1.5, "gridPerUnit": 2, "rows": ["..#.", "..#.", "...."] }
            """);
        _game.WriteContent("room.asset", """
            { "$type": "RoomWalkData", "width": 0.3, "height": 0.15, "offsetY": -1,
              "gridWidth": 3, "gridHeight": 3, "walkData": "AgE=" }
            """);
        // Two triangles share the diagonal of a 4 x 4 square. The template moves it to x = 10 to
        // 14, so (1, 0, 1) stays off the ground, and the way from (11, 3) to (13, 1) crosses the
        // diagonal.
        _game.WriteContent("square.asset", """
            { "$type": "NavMeshData", "vertices": [[0, 0, 0], [4, 0, 0], [4, 0, 4], [0, 0, 4]], "triangles": [0, 1, 2, 0, 2, 3] }
            """);
        _game.WriteContent("square.template", """
            { "position": [10, 0, 0], "components": { "NavSurface": { "data": "square.asset" } } }
            """);
        using var host = _game.Start(mode);
        host.Share("yard", host.Load("yard.asset").GetMainAsset());
        host.Share("room", host.Load("room.asset").GetMainAsset());
        host.Share("square", host.Load("square.template").GetMainAsset());

        // The room needs init before it can be asked about cells. The template is no ground until
        // Copy puts it into the scene.
        host.Run("""
            local finder, way = Framework.AStarPathFinder.New(), Framework.AStarPathResult.New()
            finder:SetMapData(yard)
            assert(finder:Find(0, 0, 3, 0, way) and way.Length > 2)
            assert(not yard:IsWorldPosWalkable(0.25, -0.5) and yard:IsWorldPosWalkable(0.25, 0.5))

            room:init()
            assert(room:IsWalkable(0, 1) and not room:IsWalkable(1, 0) and not room:IsWalkable(2, 2))
            assert(math.abs(select(2, room:GetWorldPos(0, 0)) - 0.85) < 0.001)

            local ground = Framework.CurveSurface.Instance
            assert(not ground:IsWalkable(11, 0, 1))
            square:Copy()
            assert(ground:IsCanFindWay(11, 3, 13, 1) and not ground:IsWalkable(1, 0, 1))
            """);
    }

    /// <summary>
    /// The first row sets the length of 3; one case is too short, the other has an unknown sign.
    /// Rows are counted from one.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData(".x.")]
    public void A_wrong_row_is_an_error_that_names_it(string row)
    {
        using var host = _game.Start(ResourceLoadMode.Direct);
        var error = Assert.Throws<ContentException>(() =>
            host.Import<SceneWalkData>("yard.asset", $$"""{ "$type": "SceneWalkData", "rows": ["...", "{{row}}"] }"""));
        Assert.Contains("yard.asset: rows: row 2 must be 3 of", error.Message);
    }
}
