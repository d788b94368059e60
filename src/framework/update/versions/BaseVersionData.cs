namespace Framework.HotUpdate;

/// <summary>A version such as "1.2.3": major, minor and revision.</summary>
public class BaseVersionData(string? version = "0.0.0")
{
    private Parts _parts = Parts.Of(version);

    /// <summary>Parts after the third are ignored; no text is 0.0.0.</summary>
    /// <exception cref="FormatException">The text is not three numbers; the version stays as it was.</exception>
    [ScriptVisible]
    public string? Version
    {
        get => _parts.Text;
        set => _parts = Parts.Of(value);
    }

    [ScriptVisible]
    public int Major => _parts.Major;

    [ScriptVisible]
    public int Minor => _parts.Minor;

    [ScriptVisible]
    public int Revision => _parts.Revision;

    public virtual void Clear() => Version = null;

    public bool Equals(BaseVersionData other) => Version == other.Version;

    public bool IsOlderThan(BaseVersionData other) =>
        (Major, Minor, Revision).CompareTo((other.Major, other.Minor, other.Revision)) < 0;

    /// <summary>Replaced as a whole, so that the main thread never sees half of what an install thread has set.</summary>
    private sealed record Parts(string? Text, int Major, int Minor, int Revision)
    {
        public static Parts Of(string? text) => (text ?? "0.0.0").Split('.') is [var major, var minor, var revision, ..]
            ? new Parts(text, int.Parse(major), int.Parse(minor), int.Parse(revision))
            : throw new FormatException($"'{text}' is not a version such as 1.2.3.");
    }
}

/// <summary>A version with the project manifest that it was read from.</summary>
public sealed class RemoteVersionData : BaseVersionData
{
    public ResponseProjectManifestData? mainifestData;

    public void Init(string jsonStr)
    {
        mainifestData = UpdateJson.Parse<ResponseProjectManifestData>(jsonStr);
        Version = mainifestData.version;
    }

    public override void Clear()
    {
        base.Clear();
        mainifestData = null;
    }
}
