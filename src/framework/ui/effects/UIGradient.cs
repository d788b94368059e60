using System.Runtime.InteropServices;

namespace Framework;

/// <summary>Colours each glyph of a text from top to bottom. New colours show when the text is next rebuilt.</summary>
public sealed class UIGradient : MeshEffect
{
    /// <summary>Whether the text keeps its own alpha.</summary>
    public bool useGraphicAlpha = true;

    [Stored]
    public Color32 TopColor { get; set; } = new(255, 255, 255);

    [Stored]
    public Color32 BottomColor { get; set; } = new(255, 153, 0);

    public static UIGradient? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UIGradient>(node);

    public static UIGradient Get(Graphic graphic) => Get(graphic.Node)!;

    public void SetColor(Color32 top, Color32 bottom) => (TopColor, BottomColor) = (top, bottom);

    public override void ModifyMesh(UIMesh mesh)
    {
        if (!IsActiveAndEnabled)
            return;
        using var stream = ScratchList.Rent<Vertex>();
        mesh.GetTriangleStream(stream.Items);
        var vertices = CollectionsMarshal.AsSpan(stream.Items);
        for (var i = 0; i < vertices.Length; i++)
        {
            // A glyph's triangles run top left, top right, bottom right; bottom right, bottom left, top left.
            var color = i % 6 is 0 or 1 or 5 ? TopColor : BottomColor;
            vertices[i].Color = useGraphicAlpha ? color with { A = vertices[i].Color.A } : color;
        }
        mesh.Clear();
        mesh.AddTriangleStream(stream.Items);
    }

    /// <summary>The same for a whole mesh, which becomes a list of triangles.</summary>
    public void ModifyMesh(Mesh mesh)
    {
        var colored = new UIMesh();
        colored.Add(mesh.VertexData, mesh.IndexData);
        ModifyMesh(colored);
        colored.Vertices.CopyTo(mesh.EditVertices(colored.VertexCount));
        colored.Indices.CopyTo(mesh.EditIndices(colored.Indices.Length));
    }
}
