using System.Text.Json;

namespace Host;

/// <summary>The heavy half of an import. It may run on any thread, and answers the other half.</summary>
internal delegate AssetBuilder AssetDecoder(AssetFile file);

/// <summary>Makes the main object of a decoded file, on the main thread.</summary>
internal delegate HostObject AssetBuilder(ImportedAsset asset);

/// <summary>How a file becomes an asset, by its extension. A file of any other kind is a text asset.</summary>
public static class AssetImporters
{
    private static readonly Importer Text = new(typeof(Folio), file =>
    {
        var bytes = file.Read();
        return _ => new Folio(bytes);
    });

    private static readonly Dictionary<string, Importer> ByExtension = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = new(typeof(Texture2D), PictureImporter.DecodePicture),
        [".jpg"] = new(typeof(Texture2D), PictureImporter.DecodePicture),
        [".jpeg"] = new(typeof(Texture2D), PictureImporter.DecodePicture),
        [LateAtlases.Extension] = new(typeof(SpriteAtlas), PictureImporter.DecodeAtlas),
        [".ttf"] = new(typeof(Font), DecodeFont),
        [".otf"] = new(typeof(Font), DecodeFont),
        [".ogg"] = new(typeof(AudioClip), DecodeSound),
        [".mp3"] = new(typeof(AudioClip), DecodeSound),
        [".wav"] = new(typeof(AudioClip), DecodeSound),
        [".glsl"] = new(typeof(Shader), MaterialImporter.DecodeShader),
        [".mat"] = Json(MaterialImporter.BuildMaterial),
        [".template"] = Json(TemplateBuilder.BuildTemplate),
        [".scene"] = Json(TemplateBuilder.BuildScene),
        [".gltf"] = new(typeof(SceneNode), GltfImporter.Decode),
        [".glb"] = new(typeof(SceneNode), GltfImporter.Decode),
        [".clip"] = Json(ClipImporter.BuildClip),
        [".controller"] = Json(ClipImporter.BuildController),
        [".skeleton"] = Json(SkeletonImporter.Build),
        [".skeletonatlas"] = new(typeof(SkeletonAtlas), SkeletonAtlasImporter.Decode),
        [".asset"] = Json((json, asset) => new StoredReader(asset).ReadAsset<HostObject>(json)),
        [BundleManifest.Extension] = Stored<BundleManifest>(),
    };

    /// <summary>The class that files with this extension become, if they have an importer of their own.</summary>
    public static Type? TypeOf(string extension) => ByExtension.GetValueOrDefault(extension)?.Makes;

    internal static AssetBuilder Decode(AssetFile file) =>
        ByExtension.GetValueOrDefault(Path.GetExtension(file.Path), Text).Decode(file);

    private static AssetBuilder DecodeFont(AssetFile file)
    {
        var font = Font.FromBytes(Path.GetFileNameWithoutExtension(file.Path), file.Read());
        return _ => font;
    }

    private static AssetBuilder DecodeSound(AssetFile file)
    {
        var clip = new AudioClip(file.Read());
        return _ => clip;
    }

    /// <summary>An importer of JSON in a form of its own.</summary>
    private static Importer Json<T>(Func<JsonElement, ImportedAsset, T> build) where T : HostObject => new(typeof(T), file =>
    {
        var json = AssetFile.ParseJson(file.Read());
        return asset => build(json, asset);
    });

    /// <summary>An importer of JSON that simply lists the stored members of a class.</summary>
    private static Importer Stored<T>() where T : HostObject => Json((json, asset) => new StoredReader(asset).ReadAsset<T>(json));

    private sealed record Importer(Type Makes, AssetDecoder Decode);
}
