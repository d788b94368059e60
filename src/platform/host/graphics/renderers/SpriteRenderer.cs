/*
 * Supplies the base class with the sprite's cached quad, and adds texture, tint and mirroring per
 * renderer, so renderers can share one quad.
 */
namespace Host;

/// <summary>Draws a sprite in the node's x-y plane, with its pivot at the node.</summary>
[ScriptVisible]
public sealed class SpriteRenderer : Renderer
{
    [Stored]
    public Sprite? Sprite { get; set; }

    [Stored]
    public Color Color { get; set; } = Color.White;

    [Stored]
    public bool FlipX { get; set; }

    [Stored]
    public bool FlipY { get; set; }

    /// <summary>
    /// The flip comes before the node's transform, so it mirrors about the pivot.
    /// </summary>
    protected override Matrix4x4 MeshToWorld =>
        FlipX || FlipY ? Matrix4x4.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, 1) * base.MeshToWorld : base.MeshToWorld;

    protected override Mesh? PrepareMesh(Camera? camera) =>
        Sprite is { IsAlive: true, Texture.IsAlive: true } ? Sprite.Quad : null;

    /// <summary>
    /// Submit gets here only after PrepareMesh has found a living sprite.
    /// </summary>
    protected override DrawBatch Complete(DrawBatch batch) => batch with { Texture = Sprite!.Texture, Tint = Color };
}
