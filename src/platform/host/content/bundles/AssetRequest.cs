namespace Host;

/// <summary>An asset that is being loaded from a bundle in the background.</summary>
[ScriptVisible]
public sealed class AssetRequest : BackgroundOperation
{
    internal AssetRequest(Bundle bundle, string? path, Type? type)
    {
        var import = new AssetImport();
        if (path is not null)
            import.Plan(bundle.Store, path);
        Start(cancellation =>
        {
            import.DecodeAhead(cancellation);
            return Task.FromResult(Build);
        });

        void Build() => Asset = path is not null && bundle.IsAlive ? import.Get(bundle.Store, path).Find(type) : null;
    }

    /// <summary>
    /// None if the bundle has no such asset, was unloaded meanwhile, or the file is wrong, which Error then explains.
    /// </summary>
    public HostObject? Asset { get; private set; }
}
