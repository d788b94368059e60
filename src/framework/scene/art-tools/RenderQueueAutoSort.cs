using Framework;

/// <summary>
/// An artist's tool: orders the decorations below it by their distance from the main camera, and hands out render queues.
/// </summary>
public sealed class RenderQueueAutoSort : SceneScript
{
    /// <summary>The first queue that is handed out, and the step from one distance to the next.</summary>
    public int startQueue, gap;

    /// <summary>
    /// The measure of distance: 1 z and 2 y in the camera's view, 3 straight, 4 along the world's z, any other along its y.
    /// </summary>
    public int selectedIndex = 4;

    /// <summary>1 orders equal distances by ascending queue; any other by descending.</summary>
    public int queueOrder = 1;

    /// <summary>1 counts up from the end of the order, 2 down from its start, any other up from its start.</summary>
    public int autoGapOder = 1;

    /// <summary>The state of the tool's panel.</summary>
    public bool isEditoring = true, isGroup, isSearched;

    public string state = "编辑组件状态中";
    public float width = 678, ratio = 1.72f;

    /// <summary>By the id of each decoration's node; after a sort, in its order.</summary>
    public readonly OrderedDictionary<int, int> renderQueues = [];

    /// <summary>A decoration whose lock is not 0 keeps its queue.</summary>
    public readonly Dictionary<int, int> locks = [];

    public readonly Dictionary<int, string> nameMaps = [];
    public readonly Dictionary<int, SceneNode> objectMaps = [];
    public readonly OrderedDictionary<float, List<(int Id, int Queue)>> displayList = [];
    public readonly Dictionary<string, bool> foldouts = [];
    public readonly List<int> selectedIDs = [];

    public static Transform? findChild(Transform parent, string name) =>
        Array.Find(parent.Node.GetComponentsInChildren<Transform>(), child => child.Name == name);

    public static Transform? findChild(Transform parent, int id) =>
        Array.Find(parent.Node.GetComponentsInChildren<Transform>(), child => child.Node.InstanceId == id);

    public static float getDistance(Vector3 position, int selectedIndex)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera to measure from.");
        var (inView, inWorld) = (Vector3.Transform(position, camera.WorldToView), position - camera.Transform.Position);
        return selectedIndex switch { 1 => inView.Z, 2 => inView.Y, 3 => inWorld.Length(), 4 => inWorld.Z, _ => inWorld.Y };
    }

    /// <summary>Collects the decorations on this node and the active ones below. A node may carry only one.</summary>
    public void ScanChild()
    {
        isGroup = isSearched = false;
        foreach (var collection in (System.Collections.IDictionary[])[renderQueues, locks, displayList, nameMaps, objectMaps])
            collection.Clear();
        selectedIDs.Clear();
        foreach (var modifier in Node.GetComponentsInChildren<RenderQueueModifier_ForArtist>())
        {
            var id = modifier.Node.InstanceId;
            renderQueues.Add(id, modifier.renderQueue);
            (nameMaps[id], objectMaps[id], locks[id]) = (modifier.Name, modifier.Node, 0);
        }
    }

    public void SortQueueByDistance()
    {
        (isSearched, isGroup) = (false, true);
        selectedIDs.Clear();
        var entries = renderQueues.Select(entry => (Id: entry.Key, Queue: entry.Value, Distance: DistanceOf(entry.Key)))
            .OrderBy(entry => entry.Distance).ThenBy(entry => queueOrder == 1 ? entry.Queue : -entry.Queue)
            .ToList();
        if (selectedIndex is 1 or 2)
            entries.Reverse();

        renderQueues.Clear();
        displayList.Clear();
        foreach (var (id, queue, distance) in entries)
        {
            displayList.TryAdd(distance, []);
            displayList[distance].Add((id, queue));
            (foldouts[$"{distance}"], renderQueues[id]) = (true, queue);
        }
    }

    /// <summary>Gives the unlocked decorations a queue for each distance.</summary>
    public void AdjustQueueGap()
    {
        SortQueueByDistance();
        var unlocked = renderQueues.Keys.Where(id => locks[id] == 0).ToList();
        if (autoGapOder == 1)
            unlocked.Reverse();
        var (queue, step) = (autoGapOder == 1 ? startQueue - gap : startQueue + gap, autoGapOder == 2 ? -gap : gap);
        var previous = -1f; // As it is stored: a first group exactly 1 unit behind the camera keeps the first queue.
        foreach (var id in unlocked)
        {
            if (DistanceOf(id) != previous)
                (queue, previous) = (queue + step, DistanceOf(id));
            renderQueues[id] = queue;
        }
        SortQueueByDistance();
    }

    /// <summary>Writes the queues into the decorations' materials.</summary>
    public void UpdateRenderQueue()
    {
        foreach (var renderer in Node.GetComponentsInChildren<Renderer>())
        {
            if (renderQueues.TryGetValue(renderer.Node.InstanceId, out var queue))
                renderer.Material.RenderQueue = queue;
        }
    }

    /// <summary>Has every decoration below save its queue to its template: the editor's business, so nothing in the game.</summary>
    public void SaveTemplate()
    {
        foreach (var modifier in Node.GetComponentsInChildren<RenderQueueModifier_ForArtist>())
            modifier.SaveTemplate();
    }

    public void CancelSaveTemplate()
    {
        foreach (var modifier in Node.GetComponentsInChildren<RenderQueueModifier_ForArtist>())
            modifier.CancelSave();
    }

    public void foldList()
    {
        foreach (var group in foldouts.Keys.ToList())
            foldouts[group] = false;
    }

    private float DistanceOf(int id) => getDistance(objectMaps[id].Transform.Position, selectedIndex);
}
