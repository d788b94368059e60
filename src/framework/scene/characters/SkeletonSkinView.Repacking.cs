using Framework;
using Rectangle = System.Drawing.Rectangle;

namespace PjVumo;

public sealed partial class SkeletonSkinView
{
    private const float InitialScale = 0.6f;
    private const int MaxAtlasSize = 1024;
    private const int Padding = 2;

    private readonly Skin collectedSkin = new("Collected skin");
    private readonly RectPacker packer = new();
    private RenderTexture? outTexture;
    private Material? outMaterial;

    /// <summary>Where the whole of each page would lie in the packed texture, in its texture coordinates.</summary>
    private Dictionary<AtlasPage, Rect> _packedPages = [];

    private static ref Material? renderMaterial => ref RunState.Of<Shared>().RenderMaterial;

    /// <summary>Forgets the material that all characters repack with; the next <see cref="Get"/> makes a new one.</summary>
    public static void ResetMaterial() => renderMaterial = null;

    /// <summary>
    /// Copies the pictures of the body and of all permanent clothes into one texture, at 60 % of their size or less, so that
    /// the character is one draw call. Call it again after a change of clothes.
    /// </summary>
    public void OptimizeSkin()
    {
        collectedSkin.Clear();
        collectedSkin.SetAll(skel.Data.DefaultSkin, copyAttachments: true);
        if (skel.Skin is { } worn)
            collectedSkin.SetAll(worn, copyAttachments: false);
        var shader = skel.Data.Atlases is [{ Pages: [var page, ..] }, ..] ? page.Material.Shader : Shader.Skeleton;
        var repacked = skel.Skin = GetRepackedSkin(collectedSkin, "Repacked skin", shader);

        foreach (var slot in skel.Slots.Where(slot => !tempAttachments.Contains(slot.Index)))
        {
            if (slot.Attachment is { } shown && repacked.Find(slot.Index, shown.Name) is { } packed)
                slot.Attachment = packed;
        }
        skelAni.Playback.Apply();
        skelAni.Refresh();
        collectedSkin.Clear();
    }

    /// <summary>
    /// Packs from the artists' own pages, also for attachments that were packed before, so no picture shrinks twice.
    /// </summary>
    internal Skin GetRepackedSkin(Skin? source, string newName, Shader shader)
    {
        var entries = source?.Entries ?? throw new ArgumentNullException(nameof(source), "Skin was null");
        var attachments = entries.Select(entry => entry.Attachment).Where(attachment => attachment.Region is not null).ToArray();
        var pages = attachments.Select(attachment => attachment.Region!.Original)
            .Distinct().GroupBy(region => region.Page).ToArray();
        var usedExtents = Array.ConvertAll(pages, regions => regions.Select(region => region.Rect.Max).Aggregate(Vector2.Max));
        var (places, scale) = packer.ShrinkToFit(usedExtents, MaxAtlasSize, Padding, InitialScale, PackingRule.BestArea);

        outMaterial ??= new Material(shader) { Name = newName };
        DrawPages(Array.ConvertAll(pages, regions => regions.Key), places, scale, newName);

        var newPage = new AtlasPage(newName, outMaterial);
        var moved = pages.Zip(places)
            .SelectMany(page => page.First.Select(region =>
                region.MovedTo(newPage, new Vector2(page.Second.X, page.Second.Y), scale)))
            .ToDictionary(region => region.Original);
        foreach (var attachment in attachments)
            attachment.Region = moved[attachment.Region!.Original];

        var skin = new Skin(newName);
        skin.SetAll(source, copyAttachments: false);
        return skin;
    }

    private static Material EnsureRenderMaterial() => renderMaterial is { IsAlive: true } material
        ? material
        : renderMaterial = new Material(ShaderCache.Find("pjvu/scene/blit")!);

    /// <summary>
    /// The pages are packed into a bin of <see cref="MaxAtlasSize"/> on each side, and the texture is only as large as what
    /// they take of it, each side rounded up to a power of two: the bin's corner is the texture's, every page keeps the
    /// texels it would have in the whole bin, and its texture coordinates are those of the whole bin scaled by a power of
    /// two, which the device computes exactly alike. A page whose atlas has been unloaded since the last packing is taken
    /// from what that packing left.
    /// </summary>
    private void DrawPages(AtlasPage[] pages, Rectangle[] places, float scale, string name)
    {
        var (width, height) = (SideToHold(places, place => place.Right), SideToHold(places, place => place.Bottom));
        var reused = outTexture is { } current && current.Width == width && current.Height == height;
        var previous = outTexture;
        if (!reused)
        {
            outTexture = new RenderTexture(width, height) { Name = name };
            outMaterial!.MainTexture = outTexture;
        }
        else
        {
            previous = pages.Any(page => page.Texture is null) ? RenderTexture.GetTemporary(width, height) : null;
            if (previous is not null)
                Graphics.Blit(outTexture, previous);
        }
        Graphics.Clear(outTexture, Color.Clear);

        var size = new Vector2(width, height);
        var packed = new Dictionary<AtlasPage, Rect>();
        foreach (var (page, place) in pages.Zip(places))
        {
            var target = packed[page] = new Rect(new Vector2(place.X, place.Y) / size, page.Size * scale / size);
            var usedPart = new Vector2(place.Width - Padding, place.Height - Padding) / (page.Size * scale);
            if (page.Texture is { } texture)
                DrawPage(texture, new Rect(0, 0, 1, 1), usedPart, target);
            else if (_packedPages.TryGetValue(page, out var source))
                DrawPage(previous!, source, usedPart, target);
        }
        _packedPages = packed;
        if (reused)
            RenderTexture.ReleaseTemporary(previous);
        else
            previous?.DestroyNow();
    }

    /// <summary>The side of a power of two that reaches the farthest edge of the places.</summary>
    private static int SideToHold(Rectangle[] places, Func<Rectangle, int> edge) =>
        (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)places.Select(edge).DefaultIfEmpty(1).Max());

    /// <summary>
    /// The source and the target are where the whole page lies in either texture; the used part is a fraction of it.
    /// </summary>
    private void DrawPage(Texture texture, Rect source, Vector2 usedPart, Rect target)
    {
        var (tiling, half) = (source.Size / target.Size, source.Size * usedPart / 2);
        var offset = source.Min - target.Min * tiling;
        var material = EnsureRenderMaterial();
        material.SetVector("_Tex_ST", new Vector4(tiling, offset.X, offset.Y));
        material.SetVector("_Rect", new Vector4(source.X + half.X, half.X, source.Y + half.Y, half.Y));
        Graphics.Blit(texture, outTexture, material);
    }

    private void ClearOldTex()
    {
        outTexture?.DestroyNow();
        outMaterial?.DestroyNow();
        (outTexture, outMaterial) = (null, null);
    }

    private sealed class Shared
    {
        public Material? RenderMaterial;
    }
}
