/*
 * Parses one JSON text into two dictionaries of mesh shapes and hands out copies of them bound to
 * atlas regions. Init has to run before GetClone can find a shape; it goes through the "front" and
 * then the "back" object, and ReadShape builds each mesh with the small typed readers at the end.
 * SkeletonSkinView asks GetClone for each region whose slot exists, and builds a flat attachment
 * when the answer is null.
 */
using System.Globalization;
using System.Text.Json;
using Framework;

namespace PjVumo;

/// <summary>
/// The hand-made shapes of the clothes that bend, by the names of their regions, for the front and the back view.
/// </summary>
[ScriptVisible]
public sealed class MeshAttachmentManager : Singleton<MeshAttachmentManager>
{
    /// <summary>
    /// Equal to UnitsPerPixel in SkeletonSkinView, so that meshes and flat attachments come out at
    /// one size; change both together.
    /// </summary>
    private const float scale = 0.01f;
    private const int ColorDigits = 8;

    private readonly Dictionary<string, MeshAttachment> frontMap = [];
    private readonly Dictionary<string, MeshAttachment> backMap = [];

    /// <summary>Replaces all shapes by those of a JSON text. After an error, those that came before it are kept.</summary>
    public void Init(Folio asset)
    {
        // Cleared before parsing, so a text that is not valid JSON leaves both views empty.
        frontMap.Clear();
        backMap.Clear();
        ContentException.In(asset.Name, () =>
        {
            using var document = JsonDocument.Parse(asset.Text);
            foreach (var (view, target) in new[] { ("front", frontMap), ("back", backMap) })
            {
                // Both views must be present as objects. The front is filled before the back is
                // looked up, so a missing "back" still leaves the front shapes in place.
                var shapes = Read(document.RootElement, view, RequireObject);
                ContentException.In(view, () => ReadAttachment(shapes, target));
            }
        });
    }

    /// <summary>A mesh that shows the region, if there is a shape of its name. The region's offset then becomes zero.</summary>
    public MeshAttachment? GetClone(AtlasRegion region, bool isFront)
    {
        if (!(isFront ? frontMap : backMap).TryGetValue(region.Name, out var shape))
            return null;
        // The region is set on a copy, because the stored shape may serve further calls.
        var clone = (MeshAttachment)shape.Copy();
        (region.Offset, clone.Region) = (Vector2.Zero, region);
        return clone;
    }

    private static void ReadAttachment(JsonElement shapes, Dictionary<string, MeshAttachment> target)
    {
        // A name that occurs twice keeps its last shape.
        foreach (var shape in shapes.EnumerateObject())
            target[shape.Name] = ContentException.In(shape.Name, () => ReadShape(shape.Name, shape.Value));
    }

    private static MeshAttachment ReadShape(string name, JsonElement shape)
    {
        // Only "uvs", "vertices" and "triangles" are required. A width of 250 becomes 2.5, and a
        // hull of 4 becomes 8.
        var mesh = new MeshAttachment(name)
        {
            Color = Read(shape, "color", color => ReadColor(color.ToString()), Color.White),
            Width = GetFloat(shape, "width") * scale,
            Height = GetFloat(shape, "height") * scale,
            HullLength = 2 * (int)GetFloat(shape, "hull"),
            Edges = shape.TryGetProperty("edges", out _) ? GetIntArray(shape, "edges") : [],
        };
        mesh.SetShape(GetFloatArray(shape, "uvs"), GetFloatArray(shape, "vertices"), GetIntArray(shape, "triangles"), scale);
        return mesh;
    }

    private static Color ReadColor(string text) => new(ToColor(text, 0), ToColor(text, 1), ToColor(text, 2), ToColor(text, 3));

    /// <summary>
    /// Takes the two hex digits at twice the index: in "ff800040", index 1 reads "80", which is 128
    /// / 255, about 0.502.
    /// </summary>
    private static float ToColor(string hexString, int colorIndex, int expectedLength = ColorDigits) =>
        hexString.Length == expectedLength
            ? byte.Parse(hexString.AsSpan(2 * colorIndex, 2), NumberStyles.HexNumber) / 255f
            : throw new ArgumentException(
                $"Color hexidecimal length must be {expectedLength}, recieved: {hexString}", nameof(hexString));

    private static float GetFloat(JsonElement holder, string key) => Read(holder, key, number => number.GetSingle(), 0f);

    private static float[] GetFloatArray(JsonElement holder, string key) =>
        Read(holder, key, list => list.EnumerateArray().Select(number => number.GetSingle()).ToArray());

    /// <summary>
    /// Goes through floats, so 3.0 is accepted and a fraction is cut off: 2.9 gives 2.
    /// </summary>
    private static int[] GetIntArray(JsonElement holder, string key) =>
        Array.ConvertAll(GetFloatArray(holder, key), number => (int)number);

    private static T Read<T>(JsonElement holder, string key, Func<JsonElement, T> read) =>
        RequireObject(holder).TryGetProperty(key, out var value)
            ? ContentException.In(key, () => read(value))
            : throw new ContentException($"\"{key}\" is missing.");

    /// <summary>
    /// The default stands in only for an absent key; a null value is still passed to the reader.
    /// </summary>
    private static T Read<T>(JsonElement holder, string key, Func<JsonElement, T> read, T absent) =>
        RequireObject(holder).TryGetProperty(key, out _) ? Read(holder, key, read) : absent;

    private static JsonElement RequireObject(JsonElement json) =>
        json.ValueKind == JsonValueKind.Object ? json : throw new ContentException("expected an object.");
}
