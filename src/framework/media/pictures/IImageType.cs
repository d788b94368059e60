/// <summary>One stored picture of some kind: where it is downloaded from, and where and how it is cached.</summary>
public interface IImageType
{
    string GetCachePath();

    string GetDownloadPath();

    /// <summary>A picture of the content that is shown meanwhile; empty for none.</summary>
    string DefaultImage { get; }

    IImageFormat ImageFormat { get; }
}
