namespace Framework;

/// <summary>
/// What the route search's queue holds, found without holding it. An entry of that queue is a walk from the source: the
/// queue runs through walks by their number of teleports, and walks of one length in the order of the teleports taken,
/// each compared by its place in its scene's list. A scene is queued once for each teleport into it that an expansion
/// takes while the scene waits, which it does until its first entry leaves; so its entries all lie at its level (its
/// fewest teleports from the source) or one further.
/// </summary>
internal sealed class CrossSceneQueue
{
    private readonly Dictionary<int, CrossScenePathNode> _nodesDict = [];
    private readonly Queue<CrossScenePathNode> _openTable = new();
    private readonly Dictionary<(CrossScenePathNode, int, CrossScenePathNode?), Entry?> _lastBefore = [];

    /// <summary>Finds the level and the first entry of every scene that the source reaches; false when the destination is not among them.</summary>
    public bool Reach(int srcId, int destId, Dictionary<int, List<int>> sceneTeleports, Dictionary<int, int[]> teleportScenes)
    {
        var source = Add(srcId, level: 0);
        source.first = new Entry(null, 0, source);
        while (_openTable.TryDequeue(out var scene))
        {
            foreach (var (place, teleportId) in (sceneTeleports.GetValueOrDefault(scene.sceneId) ?? []).Index())
            {
                var exitId = teleportScenes[teleportId][1];
                var exit = _nodesDict.GetValueOrDefault(exitId) ?? Add(exitId, scene.level + 1);
                if (exit.arrivals is not [.., var last] || last.From != scene)
                    exit.arrivals.Add(last = new Arrival(scene));
                last.Places.Add(place);
                last.LastTeleport = teleportId;
            }
            foreach (var arrival in scene.arrivals)
            {
                if (arrival.From.level == scene.level - 1)
                    scene.first = Earlier(scene.first, new Entry(arrival.From.first, arrival.Places[0], scene));
            }
        }
        return _nodesDict.ContainsKey(destId);
    }

    public CrossScenePathNode Node(int sceneId) => _nodesDict[sceneId];

    /// <summary>
    /// Gives a scene its parent: the scene that leads to it and was expanded last before the scene first left the queue.
    /// </summary>
    public void Settle(CrossScenePathNode scene)
    {
        var (last, from) = LastArrival(scene, scene.level, scene);
        if (last is null)
            (last, from) = LastArrival(scene, scene.level - 1, before: null);
        (scene.parent, scene.parentTeleportId, scene.visitFlag) = (from!.From, from.LastTeleport, CrossScenePathNode.NodeFlag.Closed);
    }

    public void Clear()
    {
        _openTable.Clear();
        _lastBefore.Clear();
        foreach (var node in _nodesDict.Values)
            ObjectPool<CrossScenePathNode>.Instance.DisposeObject(node);
        _nodesDict.Clear();
    }

    private CrossScenePathNode Add(int sceneId, int level)
    {
        var node = _nodesDict[sceneId] = ObjectPool<CrossScenePathNode>.Instance.GetObject();
        (node.sceneId, node.level, node.visitFlag) = (sceneId, level, CrossScenePathNode.NodeFlag.Open);
        _openTable.Enqueue(node);
        return node;
    }

    private (Entry?, Arrival?) LastArrival(CrossScenePathNode scene, int generation, CrossScenePathNode? before)
    {
        var (last, from) = ((Entry?)null, (Arrival?)null);
        foreach (var arrival in scene.arrivals)
        {
            if (LastBefore(arrival.From, generation, before) is { } entry && (last is null || Compare(entry, last) > 0))
                (last, from) = (entry, arrival);
        }
        return (last, from);
    }

    /// <summary>
    /// The last entry of a scene among the walks of one length, before the first entry of a scene of that level (or
    /// before the end of those walks).
    /// </summary>
    private Entry? LastBefore(CrossScenePathNode scene, int generation, CrossScenePathNode? before)
    {
        if (generation == 0)
            return scene.level == 0 && before is null ? scene.first : null;
        if (scene.level != generation && scene.level != generation - 1)
            return null;
        if (_lastBefore.TryGetValue((scene, generation, before), out var known))
            return known;

        // An entry here is an entry one shorter of a scene that leads here, taken while this scene still waited.
        var waitsUntil = scene.level == generation - 1 ? scene : null;
        var bound = before?.first;
        var limit = Earliest(bound?.Prefix!.Scene, waitsUntil);
        Entry? last = null;
        foreach (var arrival in scene.arrivals)
        {
            if (bound is { Prefix: var from } && from!.Scene == arrival.From && Before(from, waitsUntil?.first) &&
                LastPlaceBefore(arrival.Places, bound.Place) is var place and >= 0)
                last = Later(last, new Entry(from, place, scene));
            if (LastBefore(arrival.From, generation - 1, limit) is { } earlier)
                last = Later(last, new Entry(earlier, arrival.Places[^1], scene));
        }
        return _lastBefore[(scene, generation, before)] = last;
    }

    private static int LastPlaceBefore(List<int> places, int end)
    {
        var index = places.BinarySearch(end);
        return (index < 0 ? ~index : index) is > 0 and var count ? places[count - 1] : -1;
    }

    private static CrossScenePathNode? Earliest(CrossScenePathNode? a, CrossScenePathNode? b) =>
        a is null ? b : b is null ? a : Earlier(a.first, b.first) == a.first ? a : b;

    /// <summary>Whether an entry comes before another; every entry comes before none.</summary>
    private static bool Before(Entry a, Entry? b) => b is null || Compare(a, b) < 0;

    /// <summary>The earlier of two entries among walks of one length; none counts as after every entry.</summary>
    private static Entry? Earlier(Entry? a, Entry? b) => a is null ? b : b is null ? a : Compare(a, b) <= 0 ? a : b;

    private static Entry? Later(Entry? a, Entry? b) => a is null ? b : b is null ? a : Compare(a, b) >= 0 ? a : b;

    /// <summary>Orders two walks of one length by the first teleport in which they differ.</summary>
    private static int Compare(Entry a, Entry b)
    {
        var order = 0;
        for (Entry? x = a, y = b; !ReferenceEquals(x, y); x = x.Prefix, y = y!.Prefix)
        {
            if (x!.Place != y!.Place)
                order = x.Place.CompareTo(y.Place);
        }
        return order;
    }

    /// <summary>A walk from the source: the walk one shorter, and the place of its last teleport in that scene's list.</summary>
    internal sealed class Entry(Entry? prefix, int place, CrossScenePathNode scene)
    {
        public Entry? Prefix { get; } = prefix;

        public int Place { get; } = place;

        public CrossScenePathNode Scene { get; } = scene;
    }

    /// <summary>The teleports from one scene into another, by their places in its list.</summary>
    internal sealed class Arrival(CrossScenePathNode from)
    {
        public CrossScenePathNode From { get; } = from;

        public List<int> Places { get; } = [];

        public int LastTeleport { get; set; }
    }
}
