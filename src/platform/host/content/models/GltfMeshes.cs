/*
 * Flattens a glTF mesh into one Mesh. Read walks the primitives, and AddVertices appends each
 * one's vertices and bone weights to shared lists, one weight per vertex, so the two lists stay in
 * step. The index count of each primitive becomes the length of its sub-mesh, which keeps
 * sub-meshes in the order of the primitives.
 */
using Gltf = SharpGLTF.Schema2;

namespace Host;

/// <summary>Reads the geometry of a glTF mesh: one sub-mesh for each of its primitives.</summary>
internal static class GltfMeshes
{
    public static Mesh Read(Gltf.Mesh source)
    {
        var (vertices, weights, indices, lengths) =
            (new List<Vertex>(), new List<BoneWeight>(), new List<int>(), new List<int>());
        foreach (var primitive in source.Primitives)
        {
            // Indices count from 0 within a primitive, so they are shifted by the vertices
            // gathered before it: after a primitive of 24 vertices, index 3 becomes 27. The count
            // must be taken before AddVertices runs.
            var (firstVertex, firstIndex) = (vertices.Count, indices.Count);
            AddVertices(primitive, vertices, weights);
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
                indices.AddRange(firstVertex + a, firstVertex + c, firstVertex + b); // Their front faces wind the other way.
            lengths.Add(indices.Count - firstIndex);
        }

        var mesh = new Mesh { Name = source.Name ?? $"mesh{source.LogicalIndex}" };
        vertices.CopyTo(mesh.EditVertices(vertices.Count));
        mesh.Triangles = [.. indices];
        mesh.SplitSubMeshes([.. lengths]);
        if (source.Primitives.Any(primitive => primitive.GetVertexAccessor("NORMAL") is null))
            mesh.RecalculateNormals();
        // The skin hangs on the nodes that use the mesh, and the first one found decides. Bind
        // pose i belongs to joint i, the numbering that the bone weights use.
        if (source.VisualParents.FirstOrDefault(node => node.Skin is not null)?.Skin is { } skin)
        {
            mesh.BoneWeights = [.. weights];
            mesh.BindPoses = [.. Enumerable.Range(0, skin.JointsCount)
                .Select(i => GltfSpace.Convert(skin.GetJoint(i).InverseBindMatrix))];
        }
        return mesh;
    }

    private static void AddVertices(Gltf.MeshPrimitive primitive, List<Vertex> vertices, List<BoneWeight> weights)
    {
        var positions = primitive.GetVertexAccessor("POSITION")?.AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var uv0 = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var uv1 = primitive.GetVertexAccessor("TEXCOORD_1")?.AsVector2Array();
        var joints = primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
        var shares = primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
        // Without positions the comparison with null is false, so the primitive adds no vertices.
        for (var i = 0; i < positions?.Count; i++)
        {
            vertices.Add(new Vertex(GltfSpace.Convert(positions[i]), Color.FromVector(colors?[i] ?? Vector4.One))
            {
                Normal = GltfSpace.Convert(normals?[i] ?? default),
                Uv0 = GltfSpace.ConvertUv(uv0?[i] ?? default),
                Uv1 = GltfSpace.ConvertUv(uv1?[i] ?? default),
            });
            var bones = joints?[i] ?? default;
            weights.Add(new BoneWeight((int)bones.X, (int)bones.Y, (int)bones.Z, (int)bones.W, shares?[i] ?? default));
        }
    }
}
