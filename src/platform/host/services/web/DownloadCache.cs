namespace Host;

/// <summary>The settings and the size of the folder that is set aside for downloaded bundles.</summary>
public sealed class DownloadCache
{
    private const int SecondsInADay = 86400;

    public static DownloadCache Default => RunState.Of<DownloadCache>();

    public bool CompressionEnabled { get; set; } = true;

    public int ExpirationSeconds { get; set; } = 150 * SecondsInADay;

    public long MaximumBytes { get; set; } = 4L << 30;

    public string Folder { get; } = Path.Combine(Application.PersistentDataPath, "DownloadCache");

    public long UsedBytes => Directory.Exists(Folder)
        ? new DirectoryInfo(Folder).EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length)
        : 0;

    public long FreeBytes => Math.Max(0, MaximumBytes - UsedBytes);
}
