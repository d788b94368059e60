/// <summary>A photo that the store has cut to a size. Each size is cached on its own.</summary>
public sealed class ThumbImageType(string imageId, int width, int height) : IImageType
{
    public string DefaultImage => "";

    public IImageFormat ImageFormat { get; } = new JpgFormat();

    public string GetCachePath() =>
        $"{ImageUpAndDownHelper.DynamicThumbPath}/{width}_{height}/{imageId}{ImageFormat.GetExtensionName()}";

    public string GetDownloadPath() => CloudStoreMgr.Instance.GetThumbImageUrl(imageId, width, height);
}
