using System.Runtime.CompilerServices;

namespace Host;

/// <summary>A flat picture that moves with its slot's bone. It is placed by the centre of the picture before trimming.</summary>
[ScriptVisible]
public sealed class RegionAttachment : Attachment
{
    private static readonly Vector2[] Corners = [Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX];
    private static readonly int[] QuadIndices = [0, 1, 2, 0, 2, 3];

    private readonly Vector2 _size;
    private Matrix3x2 _toBone = Matrix3x2.Identity;

    /// <summary>The corners in the bone's space and on the page, as they were last worked out, and from what.</summary>
    private Quad _positions;
    private Quad _uvs;
    private (AtlasRegion? Region, int OffsetEdits) _laidOutFrom;

    public RegionAttachment(string name, AtlasRegion region, float unitsPerPixel) : base(name) =>
        (Region, _size) = (region, region.FullSize * unitsPerPixel);

    internal override int VertexCount => Corners.Length;

    internal override int[] Indices => QuadIndices;

    /// <summary>Sets where the picture is in its bone's space. The rotation is in degrees, counter-clockwise.</summary>
    public void Place(Vector2 position, float rotation, Vector2 scale) =>
        (_toBone, _laidOutFrom) = (Bone.Compose(position, rotation, scale), default);

    internal override void Pose(Bone bone, AtlasRegion region, Color32 color, Span<Vertex> vertices)
    {
        if (_laidOutFrom != (region, AtlasRegion.OffsetEdits))
            LayOut(region);
        var world = bone.World;
        for (var i = 0; i < Corners.Length; i++)
            vertices[i] = new Vertex(new Vector3(Vector2.Transform(_positions[i], world), 0), color, _uvs[i]);
    }

    private void LayOut(AtlasRegion region)
    {
        for (var i = 0; i < Corners.Length; i++)
        {
            var fromCentre = (region.Offset + region.Size * Corners[i]) / region.FullSize - new Vector2(0.5f);
            (_positions[i], _uvs[i]) = (Vector2.Transform(fromCentre * _size, _toBone), region.UvAt(Corners[i]));
        }
        _laidOutFrom = (region, AtlasRegion.OffsetEdits);
    }

    [InlineArray(4)]
    private struct Quad
    {
        private Vector2 _first;
    }
}
