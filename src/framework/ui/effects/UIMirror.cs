/*
 * Rewrites a graphic's triangles so that the picture takes one half of the pane on each mirrored
 * axis and its reflection the other. ModifyMesh squeezes the vertices, drops the triangles that
 * this flattened in a sliced image, then appends mirrored copies. Squeezing comes before
 * reflecting, because AddReflection copies the stream as it stands. Mirrors chooses the axes both
 * here and in SetNativeSize, which doubles the pane on the same ones.
 */
using System.Runtime.InteropServices;

namespace Framework;

/// <summary>Draws a symmetric picture from its left half, its lower half or its lower left quarter.</summary>
[ScriptVisible]
public sealed class UIMirror : MeshEffect
{
    /// <summary>
    /// Compared with squared distances, so corners closer than 0.00001 units count as one.
    /// </summary>
    private const float SamePlace = 1e-10f;

    public enum MirrorType
    {
        Horizontal,
        Vertical,
        Quarter,
    }

    [Stored]
    public MirrorType mirrorType { get; set => Set(ref field, value); }

    public Pane pane => Pane;

    public static UIMirror? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UIMirror>(node);

    public static UIMirror? GetFrom(SceneNode container, string offspringPath) =>
        SceneNodeUtil.AddComponentOnce<UIMirror>(SceneNodeUtil.FindOffspring(container, offspringPath));

    /// <summary>Gives the pane the size of the sprite together with its reflections.</summary>
    public void SetNativeSize()
    {
        if (Graphic is not Image { ShownSprite: not null } image)
            return;
        image.SetNativeSize();
        Pane.SizeDelta *= new Vector2(Mirrors(0) ? 2 : 1, Mirrors(1) ? 2 : 1);
        image.SetVerticesDirty();
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled || Graphic is Image { Type: ImageType.Tiled or ImageType.Filled })
            return;
        var stream = ListPool<Vertex>.Instance.Get();
        mesh.GetTriangleStream(stream);
        var sliced = Graphic is Image { Type: ImageType.Sliced, HasBorder: true } image ? image : null;
        for (var axis = 0; axis < 2; axis++)
        {
            // Negative infinity fails the first test in Squeeze and passes the second, so without
            // borders each vertex moves halfway to the start: on a pane from -50 to 50, 50 lands
            // on 0 and 0 on -25.
            if (Mirrors(axis))
                Squeeze(stream, axis, sliced is null ? float.NegativeInfinity : FirstBorder(sliced, axis));
        }
        if (sliced is not null)
            DropFlatTriangles(stream);
        for (var axis = 0; axis < 2; axis++)
        {
            if (Mirrors(axis))
                AddReflection(stream, axis);
        }
        mesh.Clear();
        mesh.AddTriangleStream(stream);
        ListPool<Vertex>.Instance.Dispose(stream);
    }

    private static void DropFlatTriangles(List<Vertex> stream)
    {
        // The last triangle overwrites a flat one and i stays put, so that the moved triangle is
        // tested too.
        for (var i = 0; i < stream.Count;)
        {
            if (!Coincide(i, i + 1) && !Coincide(i + 1, i + 2) && !Coincide(i + 2, i))
            {
                i += 3;
                continue;
            }
            (stream[i], stream[i + 1], stream[i + 2]) = (stream[^3], stream[^2], stream[^1]);
            stream.RemoveRange(stream.Count - 3, 3);
        }

        bool Coincide(int a, int b) => Vector3.DistanceSquared(stream[a].Position, stream[b].Position) < SamePlace;
    }

    /// <summary>
    /// Quarter equals neither excluded type, so it mirrors both axes.
    /// </summary>
    private bool Mirrors(int axis) => mirrorType != (axis == 0 ? MirrorType.Vertical : MirrorType.Horizontal);

    /// <summary>The left or the lower border, which shrinks when the two of its axis do not fit.</summary>
    private float FirstBorder(Image image, int axis)
    {
        var borders = image.ShownSprite!.Border / image.PixelsPerUnit;
        var both = borders[axis] + borders[axis + 2];
        // Borders of 60 and 90 on a pane of 100 give 60 * 100 / 150 = 40. Requiring a positive sum
        // prevents a division by zero.
        return both > Pane.Size[axis] && both > 0 ? borders[axis] * Pane.Size[axis] / both : borders[axis];
    }

    /// <summary>Moves the picture into the first half of an axis. A border keeps its size as far as it fits.</summary>
    private void Squeeze(List<Vertex> stream, int axis, float border)
    {
        var (start, centre) = (Pane.Rect.Min[axis], Pane.Rect.Center[axis]);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(stream))
        {
            var place = vertex.Position[axis];
            // When the border exceeds half the pane, everything from the centre onward collapses
            // onto the centre line.
            if (Pane.Size[axis] / 2 < border && place >= centre)
                vertex.Position[axis] = centre;
            else if (place >= border)
                vertex.Position[axis] = (start + place) / 2;
        }
    }

    private void AddReflection(List<Vertex> stream, int axis)
    {
        // Taken before the list doubles, so that only the copies move. With Quarter the second
        // axis also copies the first one's reflection, which makes four pictures.
        var count = stream.Count;
        stream.AddRange(stream);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(stream)[count..])
            vertex.Position[axis] = 2 * Pane.Rect.Center[axis] - vertex.Position[axis];
    }
}
