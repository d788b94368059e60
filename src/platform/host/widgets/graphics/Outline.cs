namespace Host;

/// <summary>Draws copies of its graphic in one colour all around it.</summary>
[ScriptVisible]
public sealed class Outline : MeshEffect
{
    private const float Diagonal = 0.7071f;

    private static readonly Vector2[] Directions =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(Diagonal, Diagonal), new(Diagonal, -Diagonal), new(-Diagonal, Diagonal), new(-Diagonal, -Diagonal),
    ];

    /// <summary>Its alpha is multiplied by the graphic's.</summary>
    [Stored]
    public Color EffectColor { get; set => Set(ref field, value); } = new(0, 0, 0, 0.5f);

    [Stored]
    public Vector2 EffectDistance { get; set => Set(ref field, value); } = Vector2.One;

    public override void ModifyMesh(UIMesh mesh)
    {
        using var original = ScratchList.Rent<Vertex>();
        mesh.GetTriangleStream(original.Items);
        mesh.Clear();
        // A thin outline has no gaps at its corners, and is spared half the copies.
        foreach (var direction in Directions.AsSpan(0, Vector2.Abs(EffectDistance) is { X: <= 1, Y: <= 1 } ? 4 : 8))
        {
            var first = mesh.VertexCount;
            mesh.AddTriangleStream(original.Items);
            foreach (ref var vertex in mesh.Vertices[first..])
            {
                vertex.Position += new Vector3(direction * EffectDistance, 0);
                vertex.Color = EffectColor with { A = EffectColor.A * vertex.Color.A / 255 };
            }
        }
        mesh.AddTriangleStream(original.Items);
    }
}
