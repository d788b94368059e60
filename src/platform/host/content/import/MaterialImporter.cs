/*
 * Turns a shader's source text into a shader, and a material's JSON into a material that uses one.
 * BuildMaterial reads the settings through StoredReader, switches on the keywords, then hands each
 * entry of the values to SetValue, which picks the setter by the form of the JSON.
 */
using System.Text;
using System.Text.Json;

namespace Host;

/// <summary>Imports shaders, and the materials that give them their values.</summary>
internal static class MaterialImporter
{
    public static AssetBuilder DecodeShader(AssetFile file)
    {
        var shader = new Shader(Encoding.UTF8.GetString(file.Read()), file.Path);
        return _ => shader;
    }

    public static Material BuildMaterial(JsonElement json, ImportedAsset asset)
    {
        var reader = new StoredReader(asset);
        var settings = reader.Read<MaterialSettings>(json);
        // The field stays null when the file gives no shader, so this is where a missing one is
        // reported.
        var shader = settings.Shader ?? throw new ContentException("a material needs a \"shader\".");
        var material = new Material(shader) { Name = asset.Name, RenderQueue = settings.RenderQueue };
        foreach (var keyword in settings.Keywords)
            material.EnableKeyword(keyword);
        foreach (var (name, value) in settings.Values)
            ContentException.In(name, () => SetValue(material, name, value, reader));
        return material;
    }

    /// <summary>A value's form tells its kind. Only a file's name has a dot in it.</summary>
    private static void SetValue(Material material, string name, JsonElement value, StoredReader reader)
    {
        // A list of one to four numbers is padded with zeros and cut to four, so [1, 2] becomes
        // (1, 2, 0, 0); an empty or longer list ends in the error. Of the texts, "brick.png" is a
        // texture and "#ff8800" a colour.
        if (value.ValueKind == JsonValueKind.Number)
            material.SetFloat(name, value.GetSingle());
        else if (value.ValueKind == JsonValueKind.Array && reader.Read<float[]>(value) is { Length: >= 1 and <= 4 } numbers)
            material.SetVector(name, new Vector4([.. numbers, 0, 0, 0]));
        else if (value.ValueKind != JsonValueKind.String)
            throw PlainValues.Expected("a number, up to four numbers, a colour or a picture", value);
        else if (Path.HasExtension(value.GetString()))
            material.SetTexture(name, reader.Read<Texture>(value));
        else
            material.SetColor(name, reader.Read<Color>(value));
    }

    internal sealed class MaterialSettings
    {
        public Shader? Shader;
        public int RenderQueue = -1;
        public string[] Keywords = [];

        [Stored]
        public Dictionary<string, JsonElement> Values = [];
    }
}
