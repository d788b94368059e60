/*
 * Builds a node tree with renderers, materials and clips from a glTF file. Decode does the work
 * that needs no asset, parsing the model and decoding meshes and pictures, and returns a builder
 * that runs Build. Build must add the nodes first, because renderers, skins and clip paths all
 * look them up in the shared node map. Meshes, pictures and materials are kept in arrays in the
 * order of the model, so that its logical indices find them.
 */
using Gltf = SharpGLTF.Schema2;

namespace Host;

/// <summary>Imports a glTF model as a template, whose meshes, materials and clips are parts of the asset.</summary>
internal sealed class GltfImporter(Gltf.ModelRoot model, Mesh[] meshes, Texture2D[] pictures, ImportedAsset asset)
{
    /// <summary>
    /// Filled by AddNode. Nodes outside the imported scene are missing from it, so lookups must
    /// allow for that.
    /// </summary>
    private readonly Dictionary<Gltf.Node, Transform> _nodes = [];

    public static AssetBuilder Decode(AssetFile file)
    {
        // The file refers to its buffers and pictures by URI, so a name such as "my%20mesh.bin" is
        // unescaped to "my mesh.bin" before it is read.
        var context = Gltf.ReadContext.Create(name => file.ReadBeside(Uri.UnescapeDataString(name)));
        var model = context.ReadSchema2(new MemoryStream(file.Read()));
        var meshes = model.LogicalMeshes.Select(GltfMeshes.Read).ToArray();
        var pictures = model.LogicalImages
            .Select(image => Texture2D.Decode(image.Content.Content.ToArray(), image.Name ?? $"picture{image.LogicalIndex}"))
            .ToArray();
        var settings = file.ReadSettings();
        return asset => new GltfImporter(model, meshes, pictures, asset).Build(settings is { } json
            ? ContentException.In("its settings", () => new StoredReader(asset).Read<ModelSettings>(json))
            : new ModelSettings());
    }

    private SceneNode Build(ModelSettings settings)
    {
        var root = asset.Own(SceneNode.NewTemplateRoot(asset.Name));
        // All meshes and pictures are owned, even those that no node or material uses.
        foreach (var part in meshes.Concat<HostObject>(pictures))
            asset.Own(part);
        // The default scene is used, else the first one. A model with no scene gives a root
        // without children.
        foreach (var node in (model.DefaultScene ?? (model.LogicalScenes.Count > 0 ? model.LogicalScenes[0] : null))?.VisualChildren ?? [])
            AddNode(node, root);

        var materials = model.LogicalMaterials.Select(MakeMaterial).ToArray();
        // Renderers wait until the whole tree exists, because a skin may name joints that come
        // later in it than its own node.
        foreach (var (node, transform) in _nodes.Where(pair => pair.Key.Mesh is not null))
        {
            // There is one material for each primitive, in order. A primitive without one keeps a
            // null place, so the rest stay aligned.
            AddRenderer(node, transform.Node).SharedMaterials =
                [.. node.Mesh.Primitives.Select(primitive =>
                    primitive.Material is { } used ? materials[used.LogicalIndex] : null)];
        }

        // PathOf needs the final node names, so clips are read after the tree is built.
        var clips = model.LogicalAnimations.Select(animation => asset.Own(GltfClips.Read(animation, PathOf))).ToList();
        foreach (var name in settings.Loops)
        {
            // An unnamed animation can be listed by its made-up name, such as "animation0". If two
            // clips share a name, only the first is set to loop.
            var clip = clips.Find(clip => clip.Name == name) ?? throw new ContentException($"loops: there is no clip '{name}'.");
            clip.Loops = true;
        }
        if (clips.Count > 0)
            root.AddComponent<ClipPlayer>().Clips = clips;
        return root;
    }

    /// <summary>Clips find nodes by their paths, so a name has no slash and differs from those of its siblings.</summary>
    private void AddNode(Gltf.Node source, SceneNode parent)
    {
        var name = string.IsNullOrEmpty(source.Name) ? $"node{source.LogicalIndex}" : source.Name.Replace('/', '_');
        // The check runs before the new node joins the parent. A second "Arm" with logical index 7
        // becomes "Arm.7".
        if (parent.Transform.Find(name) is not null)
            name += $".{source.LogicalIndex}";
        var node = TemplateBuilder.NewChild(parent);
        node.Name = name;
        var (transform, local) = (_nodes[source] = node.Transform, source.LocalTransform.GetDecomposed());
        transform.LocalPosition = GltfSpace.Convert(local.Translation);
        transform.LocalRotation = GltfSpace.Convert(local.Rotation);
        transform.LocalScale = local.Scale;
        foreach (var child in source.VisualChildren)
            AddNode(child, node);
    }

    /// <summary>
    /// The path leaves out the template root, as a top node has no glTF parent: a hand under an arm
    /// gives "Arm/Hand". A node that was not imported contributes "?".
    /// </summary>
    private string PathOf(Gltf.Node node) =>
        (node.VisualParent is { } parent ? PathOf(parent) + "/" : "") + (_nodes.GetValueOrDefault(node)?.Name ?? "?");

    private Renderer AddRenderer(Gltf.Node source, SceneNode node)
    {
        var mesh = meshes[source.Mesh.LogicalIndex];
        if (source.Skin is not { } skin)
        {
            node.AddComponent<MeshFilter>().SharedMesh = mesh;
            return node.AddComponent<MeshRenderer>();
        }
        // A joint outside the scene becomes a null bone and is not skipped, because the mesh
        // refers to bones by their position in this list.
        var skinned = node.AddComponent<SkinnedMeshRenderer>();
        (skinned.SharedMesh, skinned.Bones) = (mesh, [.. skin.Joints.Select(joint => _nodes.GetValueOrDefault(joint))]);
        return skinned;
    }

    private Material MakeMaterial(Gltf.Material source)
    {
        // Blending is tested first, so a material that is both blended and unlit gets the sprite
        // shader.
        var shader = source.Alpha == Gltf.AlphaMode.BLEND ? Shader.Sprite : source.Unlit ? Shader.Unlit : Shader.Lit;
        var material = asset.Own(new Material(shader) { Name = source.Name ?? $"material{source.LogicalIndex}" });
        material.SetKeyword("ALPHA_CLIP", source.Alpha == Gltf.AlphaMode.MASK);
        material.SetFloat("_Cutoff", source.AlphaCutoff);
        if (source.DoubleSided)
            material.SetFloat("_Cull", (int)CullMode.Off);
        // Without a base colour the material keeps its shader's own. Otherwise each channel is
        // raised to 1/2.2, so 0.5 becomes about 0.73; zero stays zero, since the exponential of
        // minus infinity is 0. Alpha is not converted.
        if (source.FindChannel("BaseColor") is not { } surface)
            return material;

        // Their factor is linear light; our colours are not.
        material.Color =
            Color.FromVector(new Vector4(Vector3.Exp(Vector3.Log(surface.Color.AsVector3()) / 2.2f), surface.Color.W));
        if (surface.Texture?.PrimaryImage is { } image)
        {
            material.MainTexture = pictures[image.LogicalIndex];
            // A texture without a sampler repeats, which is also the default in glTF. The mode is
            // set on the picture itself, not on the material.
            material.MainTexture!.Wrap = surface.TextureSampler?.WrapS switch
            {
                Gltf.TextureWrapMode.CLAMP_TO_EDGE => TextureWrap.Clamp,
                Gltf.TextureWrapMode.MIRRORED_REPEAT => TextureWrap.Mirror,
                _ => TextureWrap.Repeat,
            };
        }
        return material;
    }

    internal sealed class ModelSettings
    {
        /// <summary>The names of the clips that loop, which glTF cannot say.</summary>
        public string[] Loops = [];
    }
}
