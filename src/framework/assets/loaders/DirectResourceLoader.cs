/*
 * Queues handles and runs one routine at a time, which opens a handle's loose file, reads its
 * content and reports to ResourceCache. A handle waits in _queue, then sits in _loadingDict while
 * its routine runs, and LoadResource checks both so as not to queue it twice. The reference taken
 * there is given back by OnLoadDone, or by RemoveResource if the load has not begun.
 */
namespace Framework;

/// <summary>The loader of the Direct mode: imports loose files, one at a time.</summary>
public sealed class DirectResourceLoader : SceneScript, IResourceLoader
{
    public const int MAX_CONCUR_COUNT = 1;

    private const float SecondsPerAttempt = 0.01f;

    private readonly LoadQueue<Resource> _queue;
    private readonly HashSet<Resource> _loadingDict = [];

    public DirectResourceLoader() => _queue = new(MAX_CONCUR_COUNT, res => StartRoutine(LoadAsync(res)));

    public void LoadResource(Resource res)
    {
        if (IsLoading(res) || IsWaitting(res))
            return;
        // Taken before Add, because Add can start the load at once.
        res.Retain();
        _queue.Add(res);
    }

    public bool IsLoading(Resource res) => _loadingDict.Contains(res);

    public bool IsWaitting(Resource res) => _queue.IsWaiting(res);

    public void RemoveResource(Resource res)
    {
        if (_queue.Remove(res))
            res.Release();
    }

    private static IEnumerable<Wait> LoadDirectAsync(Resource res)
    {
        var fullPath = FileUtils.Instance.FullPathForFile(res.ResPath, ResourceType.ASSET_BUNDLE);
        Bundle? files;
        // The count is kept on the handle and rises after each failed open. From 0 with a limit of
        // 3, the fourth failed open gives up.
        while ((files = Bundle.OpenLoose(res.ResPath)) is null)
        {
            yield return Wait.RealSeconds(SecondsPerAttempt);
            if (res.TryLoadCount >= Resource.MAX_TRY_COUNT)
            {
                res.FailToLoad(fullPath, "no such file");
                yield break;
            }
            res.TryLoadCount++;
        }
        res.SetLooseBundle(files);

        // Bytes and texts are the file as it is, whatever its extension would make of it.
        using BackgroundOperation load = res.ResType is ResourceType.BYTES or ResourceType.TEXT
            ? WebRequest.Get(fullPath).Send()
            : files.LoadAssetAsync(res.NameIn(files, null), res.ResType == ResourceType.TEXTURE ? typeof(Texture2D) : null);
        yield return load.Completion;
        // A web read without bytes is no AssetRequest either, so it gives null, which the check
        // below reports as a failure.
        res.SetDirectAsset(load is WebRequest { Bytes: { } bytes }
            ? new Folio(bytes) { Name = Path.GetFileNameWithoutExtension(fullPath) }
            : (load as AssetRequest)?.Asset);
        if (res.DirectObject is null)
            res.FailToLoad(fullPath, $"cannot decode: {load.Error ?? "it holds no asset of that type"}");
    }

    private IEnumerator<Wait> LoadAsync(Resource res)
    {
        _loadingDict.Add(res);
        foreach (var wait in LoadDirectAsync(res))
            yield return wait;
        OnLoadDone(res, string.IsNullOrEmpty(res.ErrorText));
    }

    private void OnLoadDone(Resource res, bool success)
    {
        // The handle leaves _loadingDict before the cache is told, so a new request for it made
        // from there is accepted.
        _queue.OnLoadDone();
        res.IsDone = true;
        res.Release();
        _loadingDict.Remove(res);
        ResourceCache.Instance.OnResourceDone(res, success);
        _queue.LoadNext();
    }
}
