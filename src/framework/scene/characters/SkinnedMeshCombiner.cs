namespace Framework;

/// <summary>Merges the parts of a 3-D character into one skinned mesh on its skeleton's node.</summary>
public static class SkinnedMeshCombiner
{
    private const int MAX_COMBINED_TEXTURE = 512;
    private const string MATERIAL_DIFFUSE_TEXTURE = "_MainTex";

    /// <summary>
    /// Replaces the node's skinned renderer, if it has one. The parts' bones are matched by name. Merged materials become one,
    /// whose texture holds the main texture of every sub-mesh.
    /// </summary>
    public static void CombineObject(SceneNode skeleton, SkinnedMeshRenderer[] meshes, bool mergeMeterials)
    {
        if (skeleton.GetComponent<SkinnedMeshRenderer>() is not { } old)
            return;
        var bonePool = skeleton.GetComponentsInChildren<Transform>(includeInactive: true);
        var (parts, materials, bones) = (new List<MeshPart>(), new List<Material?>(), new List<Transform?>());
        foreach (var renderer in meshes)
        {
            var mesh = renderer.SharedMesh ?? throw new ArgumentException($"'{renderer.Name}' has no mesh.");
            var boneMap = Array.ConvertAll(renderer.Bones, bone => AddNamesake(bone, bonePool, bones));
            for (var subMesh = 0; subMesh < mesh.SubMeshCount; subMesh++)
            {
                parts.Add(new MeshPart(mesh, subMesh, boneMap));
                materials.Add(renderer.SharedMaterials.ElementAtOrDefault(subMesh));
            }
        }
        if (mergeMeterials)
            materials = [Merge(materials, parts, old.SharedMaterial?.Shader ?? Shader.Lit)];

        old.DestroyNow();
        var combined = skeleton.AddComponent<SkinnedMeshRenderer>();
        combined.SharedMesh = MeshCombiner.Combine(parts, mergeMeterials);
        (combined.Bones, combined.SharedMaterials) = ([.. bones], [.. materials]);
    }

    /// <summary>Answers the bone's number in the list, or -1 when the skeleton has none of its name.</summary>
    private static int AddNamesake(Transform? bone, Transform[] bonePool, List<Transform?> bones)
    {
        if (Array.Find(bonePool, candidate => candidate.Name == bone?.Name) is not { } namesake)
            return -1;
        bones.Add(namesake);
        return bones.Count - 1;
    }

    private static Material Merge(List<Material?> materials, List<MeshPart> parts, Shader shader)
    {
        var atlas = new Texture2D(MAX_COMBINED_TEXTURE, MAX_COMBINED_TEXTURE, mipmaps: true);
        var textures = materials.ConvertAll(material => material?.GetTexture(MATERIAL_DIFFUSE_TEXTURE) as Texture2D);
        var areas = TexturePacker.Pack(atlas, textures, padding: 0, MAX_COMBINED_TEXTURE, PackingRule.BestArea);
        for (var i = 0; i < parts.Count; i++)
            parts[i] = parts[i] with { UvArea = areas[i] };
        return new Material(shader) { MainTexture = atlas };
    }
}
