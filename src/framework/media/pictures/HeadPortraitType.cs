/// <summary>A player's head portrait.</summary>
public sealed class HeadPortraitType(string imageId) : IImageType
{
    public string DefaultImage => "image/npc/0.png";

    public IImageFormat ImageFormat { get; } = new PngFormat();

    public string GetCachePath() => $"{ImageUpAndDownHelper.HeadPortraitPath}/{imageId}{ImageFormat.GetExtensionName()}";

    public string GetDownloadPath() => CloudStoreMgr.Instance.GetImageUrl(imageId);
}
