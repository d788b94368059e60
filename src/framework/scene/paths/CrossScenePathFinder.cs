namespace Framework;

/// <summary>Finds a chain of one-way teleports from one scene to another.</summary>
/// <remarks>
/// The route is the one of a breadth-first search whose queue takes a scene again each time a scene that leads to it is
/// expanded while it still waits, and which expands a scene each time it leaves the queue: a scene's parent is the last
/// scene expanded before it first leaves, so a later and longer route may replace a shorter one. That queue can grow
/// exponentially with the depth (on a lattice of scenes), so it is not kept; <see cref="CrossSceneQueue"/> answers, level
/// by level, what it would have held.
/// </remarks>
[ScriptVisible]
public sealed class CrossScenePathFinder
{
    private readonly Dictionary<int, int[]> _teleportScenes = [];
    private readonly Dictionary<int, List<int>> _sceneTeleports = [];
    private readonly CrossSceneQueue _queue = new();

    public CrossScenePathFinder() => ObjectPool<CrossScenePathNode>.Instance.SetCapacity(10);

    public void SetConnection(int teleportId, int inSceneId, int outSceneId)
    {
        _teleportScenes[teleportId] = [inSceneId, outSceneId];
        _sceneTeleports.TryAdd(inSceneId, []);
        _sceneTeleports[inSceneId].Add(teleportId);
    }

    /// <summary>Appends the teleports of a route to the result, the last hop first.</summary>
    public bool Find(int srcId, int destId, CrossScenePathResult pathResult)
    {
        if (srcId == destId)
            return true;
        try
        {
            if (!_queue.Reach(srcId, destId, _sceneTeleports, _teleportScenes))
                return false;
            for (var node = _queue.Node(destId); node.sceneId != srcId; node = node.parent!)
            {
                _queue.Settle(node);
                pathResult.GetTeleports().Add(node.parentTeleportId);
            }
            return true;
        }
        finally
        {
            _queue.Clear();
        }
    }
}
