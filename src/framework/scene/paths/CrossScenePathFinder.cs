namespace Framework;

/// <summary>Finds a chain of one-way teleports from one scene to another.</summary>
[ScriptVisible]
public sealed class CrossScenePathFinder
{
    private readonly Dictionary<int, int> _teleportExits = [];
    private readonly Dictionary<int, List<int>> _sceneTeleports = [];
    private readonly Queue<CrossScenePathNode> _openTable = new();
    private readonly Dictionary<int, CrossScenePathNode> _nodesDict = [];

    public CrossScenePathFinder() => ObjectPool<CrossScenePathNode>.Instance.SetCapacity(10);

    public void SetConnection(int teleportId, int inSceneId, int outSceneId)
    {
        _teleportExits[teleportId] = outSceneId;
        _sceneTeleports.TryAdd(inSceneId, []);
        _sceneTeleports[inSceneId].Add(teleportId);
    }

    /// <summary>Appends the teleports of a route to the result, the last hop first.</summary>
    public bool Find(int srcId, int destId, CrossScenePathResult pathResult)
    {
        Open(srcId);
        while (_openTable.TryDequeue(out var node) && node.sceneId != destId)
            Expand(node);

        var found = _nodesDict.TryGetValue(destId, out var hop);
        for (; hop?.parent is not null; hop = hop.parent)
            pathResult.GetTeleports().Add(hop.parentTeleportId);

        _openTable.Clear();
        foreach (var node in _nodesDict.Values)
            ObjectPool<CrossScenePathNode>.Instance.DisposeObject(node);
        _nodesDict.Clear();
        return found;
    }

    /// <summary>A scene is queued once. While it waits, each scene that leads to it takes it over.</summary>
    private void Expand(CrossScenePathNode node)
    {
        node.visitFlag = CrossScenePathNode.NodeFlag.Closed;
        foreach (var teleportId in _sceneTeleports.GetValueOrDefault(node.sceneId) ?? [])
        {
            var exit = _teleportExits[teleportId];
            var next = _nodesDict.GetValueOrDefault(exit) ?? Open(exit);
            if (next.visitFlag == CrossScenePathNode.NodeFlag.Open)
                (next.parent, next.parentTeleportId) = (node, teleportId);
        }
    }

    private CrossScenePathNode Open(int sceneId)
    {
        var node = _nodesDict[sceneId] = ObjectPool<CrossScenePathNode>.Instance.GetObject();
        (node.sceneId, node.visitFlag) = (sceneId, CrossScenePathNode.NodeFlag.Open);
        _openTable.Enqueue(node);
        return node;
    }
}
