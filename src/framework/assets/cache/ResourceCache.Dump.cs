namespace Framework;

public sealed partial class ResourceCache
{
    /// <summary>Writes every handle with its count into the resource log, under a scene's name if one is given.</summary>
    public void Dump(string? sceneName)
    {
        if (sceneName is not null)
            CLogger.LogResource($"Scene:{sceneName}\n");
        DumpWithPattern(null);
    }

    /// <summary>Writes the handles whose path contains the pattern, taken in lower case, into the resource log.</summary>
    public void DumpWithPattern(string? pattern)
    {
        var part = pattern?.ToLowerInvariant() ?? "";
        var heading = part == "" ? $"Dump all resources[{_resources.Count}]" : $"Dump resources[pattern={part}]";
        CLogger.LogResource($"{DateTime.Now:yyyy-MM-dd HH:mm:ss}----{heading} ----");
        CLogger.LogResource(string.Concat(_resources.Values
            .Where(res => res.ResPath.Contains(part))
            .OrderBy(res => res.ResPath, StringComparer.Ordinal)
            .Select(res => $"{res.ResPath}[refCount={res.RefCount},bytesUnloaded={res.bytesUnloaded}]\n")));
    }
}
