/*
 * Hands its camera's draw list one textured quad while the player has a live picture, sharing mesh
 * and material through RunState but keeping the shape per player.
 */
namespace Host;

/// <summary>Draws a video's picture in front of everything else that its camera sees.</summary>
internal sealed class NearPlane(VideoPlayer player) : ICameraContent
{
    private readonly PropertyBlock _shape = new();

    public void Submit(DrawList list)
    {
        if (list.Camera != player.TargetCamera || player.Texture is not { IsAlive: true } picture)
            return;
        var shared = RunState.Of<Shared>();
        var batch = new DrawBatch(shared.Quad, 0, 6, shared.Material, Matrix4x4.Identity) { Texture = picture };
        // The picture's height relative to the view's when both are equally wide: 2:1 in a 16:9
        // view gives 0.89, 4:3 gives 1.33.
        _shape.SetFloat("_Height", list.Camera.Aspect * picture.Height / picture.Width);
        list.Add(batch with { Properties = _shape }, int.MaxValue, RenderQueues.Overlay, list.Camera.Transform.Position);
    }

    private sealed class Shared
    {
        public Mesh Quad { get; } = Mesh.Quad(new Rect(-1, -1, 2, 2));

        public Material Material { get; } = new(Shader.Require("Vumo/Video"));
    }
}
