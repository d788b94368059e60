namespace Framework.HotUpdate;

/// <summary>Fetches a manifest from the content server, in a routine of the main-thread runner.</summary>
internal static class ManifestRequest
{
    /// <summary>How long a manifest may keep the client waiting without a byte before it counts as failed.</summary>
    internal static float PatienceSeconds
    {
        get => RunState.Of<Patience>().Seconds;
        set => RunState.Of<Patience>().Seconds = value;
    }

    /// <summary>The address with the time added, so that no cache on the way answers in the server's place.</summary>
    public static string Uncached(string url) =>
        $"{url}{(url.Contains('?') ? '&' : '?')}__cdn_asset_version__={(DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds:G15}";

    /// <summary>
    /// An address in a manifest, which may be relative to the manifest's own, as links in a web page are. So a folder
    /// that holds the manifests and the files can be served from anywhere.
    /// </summary>
    public static string? Resolve(string manifestUrl, string? address) =>
        string.IsNullOrEmpty(address) || address.Contains("://", StringComparison.Ordinal)
        || !Uri.TryCreate(manifestUrl, UriKind.Absolute, out var manifest) || !Uri.TryCreate(manifest, address, out var resolved)
            ? address
            : resolved.AbsoluteUri;

    /// <param name="failed">Gets the problem, and whether it lies in a text that did arrive.</param>
    public static Routine Start<T>(
        string url, Func<string, T> parse, Action<T> succeeded, Action<string, bool> failed) where T : class
    {
        return MainThreadRunner.Instance!.StartRoutine(Fetch());

        IEnumerator<Wait> Fetch()
        {
            using var request = WebRequest.Get(url);
            request.StallTimeout = PatienceSeconds;
            yield return request.Send().Completion;
            if (request.Error is { } problem)
                failed(problem, false);
            else if (TryParse(request.Text!) is { } manifest)
                succeeded(manifest);
        }

        T? TryParse(string body)
        {
            try
            {
                return parse(body);
            }
            catch (Exception error) when (UpdateJson.IsBadData(error))
            {
                failed(error.Message, true);
                return null;
            }
        }
    }

    private sealed class Patience
    {
        public float Seconds = 10;
    }
}
