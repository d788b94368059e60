/// <summary>A photo at its full size.</summary>
public sealed class DetailImageType(string imageId) : IImageType
{
    public string DefaultImage => "";

    public IImageFormat ImageFormat { get; } = new JpgFormat();

    public string GetCachePath() => $"{ImageUpAndDownHelper.DynamicDetailPath}/{imageId}{ImageFormat.GetExtensionName()}";

    public string GetDownloadPath() => CloudStoreMgr.Instance.GetImageUrl(imageId);
}
