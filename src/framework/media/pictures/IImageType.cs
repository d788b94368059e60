/// <summary>One stored picture of some kind: where it is downloaded from, and where and how it is cached.</summary>
public interface IImageType
{
    string GetCachePath();

    string GetDownloadPath();

    /// <summary>A picture of the content that is shown meanwhile; empty for none.</summary>
    string DefaultImage { get; }

    IImageFormat ImageFormat { get; }
}

/// <summary>A photo that the store has cut to a size. Each size is cached on its own.</summary>
public sealed class ThumbImageType(string imageId, int width, int height) : IImageType
{
    public string DefaultImage => "";

    public IImageFormat ImageFormat { get; } = new JpgFormat();

    public string GetCachePath() =>
        $"{ImageUpAndDownHelper.DynamicThumbPath}/{width}_{height}/{imageId}{ImageFormat.GetExtensionName()}";

    public string GetDownloadPath() => CloudStoreMgr.Instance.GetThumbImageUrl(imageId, width, height);
}

/// <summary>A photo at its full size.</summary>
public sealed class DetailImageType(string imageId) : IImageType
{
    public string DefaultImage => "";

    public IImageFormat ImageFormat { get; } = new JpgFormat();

    public string GetCachePath() => $"{ImageUpAndDownHelper.DynamicDetailPath}/{imageId}{ImageFormat.GetExtensionName()}";

    public string GetDownloadPath() => CloudStoreMgr.Instance.GetImageUrl(imageId);
}

/// <summary>A player's head portrait.</summary>
public sealed class HeadPortraitType(string imageId) : IImageType
{
    public string DefaultImage => "image/npc/0.png";

    public IImageFormat ImageFormat { get; } = new PngFormat();

    public string GetCachePath() => $"{ImageUpAndDownHelper.HeadPortraitPath}/{imageId}{ImageFormat.GetExtensionName()}";

    public string GetDownloadPath() => CloudStoreMgr.Instance.GetImageUrl(imageId);
}
