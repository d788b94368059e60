namespace Framework;

/// <summary>
/// Loads the atlases under "atlas/spriteatlas" by name. While enabled, it supplies those that templates ask for late.
/// </summary>
[ScriptVisible]
public sealed class SpriteAtlasLoader : SceneScript
{
    private static SpriteAtlasMap Cached => RunState.Of<SpriteAtlasMap>();

    /// <summary>Reads the atlas at once, unless an earlier call has cached it.</summary>
    public static SpriteAtlas? GetSpriteAtlasByName(string name, bool isCache)
    {
        if (Cached.GetValueOrDefault(name) is { IsAlive: true } cached)
            return cached;
        var bundle = ResourceCache.Instance.resLoadMode == ResourceLoadMode.Direct
            ? Bundle.OpenLoose(ResPathOf(name))
            : Bundle.Open(FullPathOf(name));
        if (bundle is null)
        {
            CLogger.LogError("SpriteAtlasLoader is error");
            return null;
        }
        var atlas = AtlasIn(bundle, name);
        bundle.Unload(destroyAssets: false);
        if (isCache && atlas is not null)
            UnusedAssets.SetPinned(Cached[name] = atlas, true);
        return atlas;
    }

    /// <summary>Takes the atlas out of the cache; with an empty name, all of them.</summary>
    public static void ClearSpriteAtlas(string? name)
    {
        foreach (var each in string.IsNullOrEmpty(name) ? Cached.Keys.ToArray() : [name])
        {
            if (Cached.Remove(each, out var atlas))
                UnusedAssets.SetPinned(atlas, false);
        }
    }

    /// <summary>
    /// The bundle stays open, so later templates find the atlas in it. A failure leaves the request unanswered.
    /// </summary>
    [ScriptHidden]
    public void RequestAtlas(string tag, Action<SpriteAtlas> callback) => StartRoutine(Supply(tag, callback));

    protected override void OnActivate() => LateAtlases.Requested += RequestAtlas;

    protected override void OnDeactivate() => LateAtlases.Requested -= RequestAtlas;

    private static string ResPathOf(string name) => $"atlas/spriteatlas/{name}.spriteatlas";

    private static string FullPathOf(string name) =>
        FileUtils.Instance.FullPathForFile(ResPathOf(name), ResourceType.ASSET_BUNDLE);

    private static SpriteAtlas? AtlasIn(Bundle bundle, string name) =>
        (SpriteAtlas?)bundle.LoadAsset(FileUtils.Instance.GetAssetNameInBundle(ResPathOf(name)), typeof(SpriteAtlas));

    private static IEnumerator<Wait> Supply(string tag, Action<SpriteAtlas> callback)
    {
        using var request = WebRequest.GetBundle(FullPathOf(tag)).Send();
        yield return request.Completion;
        if (request.Asset is Bundle bundle && AtlasIn(bundle, tag) is { } atlas)
            callback(atlas);
    }

    private sealed class SpriteAtlasMap : Dictionary<string, SpriteAtlas>;
}
