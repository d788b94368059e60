/*
 * Makes textures and sprites in two steps. The decode methods read the bytes and decode the
 * picture at once, and return a builder that applies the settings later, when there is an asset to
 * own the results. Both kinds of file share the texture settings and cut their sprites with
 * SpriteSettings.Make.
 */
using System.Text.Json;

namespace Host;

/// <summary>Imports pictures, as a texture and a sprite of it, and atlases, as named sprites on one picture.</summary>
internal static class PictureImporter
{
    public static AssetBuilder DecodePicture(AssetFile file)
    {
        var (texture, json) = (Texture2D.Decode(file.Read(), file.Path), file.ReadSettings());
        return asset =>
        {
            var settings = json is { } given
                ? ContentException.In("its settings", () => new StoredReader(asset).Read<PictureSettings>(given))
                : new();
            settings.ApplyTo(asset.Own(texture));
            // The sprite is made and owned even without sprite settings, and then covers the whole
            // picture. The settings only decide whether it or the texture is the main result.
            var sprite = asset.Own((settings.Sprite ?? new SpriteSettings()).Make(texture, texture.Name));
            return settings.Sprite is null ? texture : sprite;
        };
    }

    /// <summary>
    /// The picture is part of the atlas, not a reference, because an atlas is also opened without any other bundle.
    /// </summary>
    public static AssetBuilder DecodeAtlas(AssetFile file)
    {
        var json = AssetFile.ParseJson(file.Read());
        // The name is taken from the raw JSON because the picture must be decoded before the
        // builder has an asset to read the settings with.
        var picture = json.ValueKind == JsonValueKind.Object && json.TryGetProperty("picture", out var name)
            ? PlainValues.Text(name)
            : throw new ContentException("an atlas needs \"picture\", the name of a file beside it.");
        var texture = Texture2D.Decode(file.ReadBeside(picture), picture);
        return asset =>
        {
            var settings = new StoredReader(asset).Read<AtlasSettings>(json);
            settings.ApplyTo(asset.Own(texture));
            asset.BindsLate = settings.BindsLate;
            // The key of each entry becomes the sprite's name and also tells where an error
            // occurred.
            var sprites = settings.Sprites
                .Select(entry => ContentException.In(entry.Key, () => entry.Value.Make(texture, entry.Key)));
            return new SpriteAtlas([.. sprites.Select(asset.Own)]);
        };
    }

    internal abstract class TextureSettings
    {
        public TextureWrap Wrap = TextureWrap.Clamp;
        public TextureFilter Filter = TextureFilter.Bilinear;
        public bool Mipmaps;

        public void ApplyTo(Texture2D texture) => (texture.Wrap, texture.Filter, texture.HasMipmaps) = (Wrap, Filter, Mipmaps);
    }

    internal sealed class PictureSettings : TextureSettings
    {
        public SpriteSettings? Sprite;
    }

    internal sealed class AtlasSettings : TextureSettings
    {
        /// <summary>
        /// DecodeAtlas has already used this value. The field is here because StoredReader rejects
        /// a key that matches no member.
        /// </summary>
        public string Picture = "";
        public bool BindsLate;

        [Stored]
        public Dictionary<string, SpriteSettings> Sprites = [];
    }

    [Stored]
    internal sealed class SpriteSettings
    {
        /// <summary>
        /// Null stands for the full width and height of the texture.
        /// </summary>
        public Rect? Rect;
        public Vector2 Pivot = new(0.5f);
        public Vector4 Border;
        public float PixelsPerUnit = 100;

        public Sprite Make(Texture2D texture, string name) =>
            new(texture, Rect ?? new Rect(0, 0, texture.Width, texture.Height), Pivot, PixelsPerUnit, Border) { Name = name };
    }
}
