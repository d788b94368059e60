namespace Host;

/// <summary>One sub-mesh on its way into a combined mesh.</summary>
/// <param name="BoneMap">For each bone of the mesh, its number in the combined mesh, or -1 when it is left out.</param>
public sealed record MeshPart(Mesh Mesh, int SubMesh, int[] BoneMap)
{
    /// <summary>The rectangle that the part's texture coordinates are squeezed into.</summary>
    public Rect UvArea { get; init; } = new(0, 0, 1, 1);
}

/// <summary>Joins skinned meshes into one, and leaves them as they are.</summary>
public static class MeshCombiner
{
    /// <summary>Each part becomes a sub-mesh, unless they are merged, and brings only the vertices that it uses.</summary>
    public static Mesh Combine(IReadOnlyList<MeshPart> parts, bool mergeSubMeshes)
    {
        var (vertices, weights, indices) = (new List<Vertex>(), new List<BoneWeight>(), new List<int>());
        var bindPoses = new Matrix4x4[parts.SelectMany(part => part.BoneMap).DefaultIfEmpty(-1).Max() + 1];
        foreach (var (part, mesh) in parts.Select(part => (part, part.Mesh)))
        {
            for (var bone = 0; bone < part.BoneMap.Length; bone++)
            {
                if (part.BoneMap[bone] >= 0)
                    bindPoses[part.BoneMap[bone]] = bone < mesh.BindPoses.Length ? mesh.BindPoses[bone] : Matrix4x4.Identity;
            }

            var renumbered = new Dictionary<int, int>();
            foreach (var index in mesh.GetTriangles(part.SubMesh))
            {
                if (renumbered.TryAdd(index, vertices.Count))
                {
                    var vertex = mesh.VertexData[index];
                    vertices.Add(vertex with { Uv0 = part.UvArea.Min + vertex.Uv0 * part.UvArea.Size });
                    weights.Add(Renumber(mesh.BoneWeights.ElementAtOrDefault(index), part.BoneMap));
                }
                indices.Add(renumbered[index]);
            }
        }

        var combined = new Mesh { Name = "Combined", BoneWeights = [.. weights], BindPoses = bindPoses };
        vertices.CopyTo(combined.EditVertices(vertices.Count));
        indices.CopyTo(combined.EditIndices(indices.Count));
        if (!mergeSubMeshes)
            combined.SplitSubMeshes([.. parts.Select(part => part.Mesh.GetSubMesh(part.SubMesh).Count)]);
        return combined;
    }

    private static BoneWeight Renumber(BoneWeight weight, int[] map)
    {
        return new BoneWeight(
            Mapped(weight.Bone0), Mapped(weight.Bone1), Mapped(weight.Bone2), Mapped(weight.Bone3), weight.Weights);

        int Mapped(int bone) => (uint)bone < map.Length ? map[bone] : -1;
    }
}
