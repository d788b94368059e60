namespace Framework;

/// <summary>Fills the cache's handles in one load mode.</summary>
public interface IResourceLoader
{
    /// <summary>
    /// Queues the handle unless it is queued already, holds a reference until it is done, and then tells the cache.
    /// </summary>
    void LoadResource(Resource res);

    /// <summary>Whether it is too late to take the handle back.</summary>
    bool IsLoading(Resource res);

    /// <summary>Takes back a handle that still waits, and gives up the reference.</summary>
    void RemoveResource(Resource res);
}
