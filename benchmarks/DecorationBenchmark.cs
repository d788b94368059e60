/*
 * Checks that a drawn frame with 1,000 decorations and a follow camera allocates nothing once
 * warm.
 */
namespace Vumo.Benchmarks;

internal sealed class DecorationBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var host = TestHost.Drawing(Screen.DefaultWidth, Screen.DefaultHeight, start: true);
        Type[] kinds =
        [
            typeof(RotateThis_ForArtist), typeof(SceneFloatRotate_ForArtist), typeof(ScrollMaterialUV_ForArtist),
            typeof(LookAtCamera_ForArtist), typeof(MoveThis_ForArtist),
        ];
        var sprite = new Sprite(Texture2D.White);
        // The five kinds take turns, which makes 200 nodes of each. The last node, i = 999, is of
        // kind 999 % 5 = 4, MoveThis_ForArtist, and is the one that the camera follows.
        var nodes = Enumerable.Range(0, 1000).Select(i => new SceneNode("decoration", kinds[i % kinds.Length])).ToList();
        nodes.ForEach(node => node.AddComponent<SpriteRenderer>().Sprite = sprite);
        var follow = CameraMmoFollow.Get(new SceneNode("camera", typeof(Camera)) { Tag = Camera.MainTag })!;
        (follow.toArg.dist, follow.toArg.pitchAngle, follow.toArg.fov) = (10, 60, 40);
        follow.SetAutoFocusTransfrom(nodes[^1].Transform);
        // The array is filled before the method returns, so the measurement is over when the host
        // is disposed.
        return [new("Frame with the follow camera and 1,000 moving decorations, bytes", Measure.Allocated(() => host.Step(10)), 0)];
    }
}
