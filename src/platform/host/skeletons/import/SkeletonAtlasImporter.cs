/*
 * Decode does the heavy part first: it parses the JSON, then reads and decodes each page's
 * picture. It returns a builder that captures both results and waits for the asset. When that
 * runs, Build gives the textures and one material per page to the asset, and turns the entries
 * into regions. Each region is checked against its page's size, and an error there names the
 * picture and region.
 */
using System.Text.Json;

namespace Host;

/// <summary>Imports a skeleton atlas, with the pictures of its pages, which lie beside it.</summary>
internal static class SkeletonAtlasImporter
{
    public static AssetBuilder Decode(AssetFile file)
    {
        var json = AssetFile.ParseJson(file.Read());
        var pages = PlainValues.Members(json).Where(member => member.NameEquals("pages"))
            .Select(member => member.Value).FirstOrDefault();
        // A missing "pages" leaves a default element, whose kind is Undefined, so it fails here
        // just as a value of the wrong kind does.
        if (pages.ValueKind != JsonValueKind.Object || pages.GetPropertyCount() == 0)
            throw new ContentException("an atlas needs \"pages\": the regions of each picture, by the name of its file.");
        // JSON may repeat a property name, on which ToDictionary would throw; only the first of
        // each name is decoded.
        var textures = pages.EnumerateObject().DistinctBy(page => page.Name)
            .ToDictionary(page => page.Name, page => Texture2D.Decode(file.ReadBeside(page.Name), page.Name, Premultiply));
        return asset => Build(new StoredReader(asset).Read<AtlasFile>(json), textures, asset);
    }

    private static SkeletonAtlas Build(AtlasFile file, Dictionary<string, Texture2D> textures, ImportedAsset asset)
    {
        var (pages, regions) = (new List<AtlasPage>(), new List<AtlasRegion>());
        foreach (var (picture, entries) in file.Pages)
        {
            file.ApplyTo(asset.Own(textures[picture]));
            var material = new Material(file.Shader ?? Shader.Skeleton) { MainTexture = textures[picture] };
            pages.Add(new AtlasPage(picture, asset.Own(material)));
            // The page must already be in the list, as its regions refer to it through pages[^1].
            foreach (var (name, entry) in entries)
                regions.Add(ContentException.In($"pages: {picture}: {name}", () => entry.Make(name, pages[^1])));
        }
        return new SkeletonAtlas([.. pages], [.. regions]);
    }

    /// <summary>
    /// So that the colour of clear pixels never seeps in when a page is filtered or repacked at a smaller size.
    /// </summary>
    private static void Premultiply(Span<Color32> pixels)
    {
        foreach (ref var pixel in pixels)
            pixel = new Color32(Times(pixel.R, pixel.A), Times(pixel.G, pixel.A), Times(pixel.B, pixel.A), pixel.A);

        // Adding 127 rounds to the nearest: 101 at alpha 128 gives (12928 + 127) / 255 = 51, where
        // plain division would give 50.
        static byte Times(byte channel, byte alpha) => (byte)((channel * alpha + 127) / 255);
    }

    internal sealed class AtlasFile : PictureImporter.TextureSettings
    {
        public Shader? Shader;

        [Stored]
        public Dictionary<string, Dictionary<string, RegionEntry>> Pages = [];
    }

    internal sealed class RegionEntry
    {
        public Rect Rect;
        public bool Rotated;
        public Vector2 Offset;
        public Vector2? FullSize;

        public AtlasRegion Make(string name, AtlasPage page)
        {
            // Touching the picture's far edges is allowed. NaN fails the pattern too.
            if (Rect is not { X: >= 0, Y: >= 0, Width: > 0, Height: > 0 } || Rect.XMax > page.Size.X || Rect.YMax > page.Size.Y)
                throw new ContentException($"rect: it must lie within the picture's {page.Size.X} x {page.Size.Y} pixels.");
            // Without a full size, the region counts as untrimmed: a temporary region supplies the
            // Size that follows from Rect and Rotated.
            var fullSize = FullSize ?? new AtlasRegion(name, page, Rect, Rotated).Size;
            return fullSize is { X: > 0, Y: > 0 }
                ? new AtlasRegion(name, page, Rect, Rotated) { Offset = Offset, FullSize = fullSize }
                : throw new ContentException("fullSize: both sides must be above 0.");
        }
    }
}
