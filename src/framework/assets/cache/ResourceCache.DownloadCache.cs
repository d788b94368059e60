namespace Framework;

// The settings of the host's download cache, passed through for the scripts.
public sealed partial class ResourceCache
{
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;
    private const long Megabyte = 1 << 20;

    public int EngineCachingExpirationDelayInSecs
    {
        get => DownloadCache.Default.ExpirationSeconds;
        set => DownloadCache.Default.ExpirationSeconds = value;
    }

    public int EngineCachingExpirationDelayInMinutes
    {
        get => EngineCachingExpirationDelayInSecs / Minute;
        set => EngineCachingExpirationDelayInSecs = checked(value * Minute);
    }

    public int EngineCachingExpirationDelayInHours
    {
        get => EngineCachingExpirationDelayInSecs / Hour;
        set => EngineCachingExpirationDelayInSecs = checked(value * Hour);
    }

    public int EngineCachingExpirationDelayInDays
    {
        get => EngineCachingExpirationDelayInSecs / Day;
        set => EngineCachingExpirationDelayInSecs = checked(value * Day);
    }

    public long EngineCachingMaximumStorageSpaceInMb
    {
        get => DownloadCache.Default.MaximumBytes / Megabyte;
        set => DownloadCache.Default.MaximumBytes = checked(value * Megabyte);
    }

    public long EngineCachingUnusedSpaceInMb => DownloadCache.Default.FreeBytes / Megabyte;

    public long EngineCachingUsedSpaceInMb => DownloadCache.Default.UsedBytes / Megabyte;

    public string EngineCachingSpacePath => DownloadCache.Default.Folder;

    public void EnableEngineCachingCompression(bool enabled) => DownloadCache.Default.CompressionEnabled = enabled;
}
