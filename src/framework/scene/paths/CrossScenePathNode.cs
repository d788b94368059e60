namespace Framework;

/// <summary>A scene that a search has come to.</summary>
internal sealed class CrossScenePathNode : IPoolableObject
{
    public CrossScenePathNode? parent;
    public int parentTeleportId;
    public int sceneId;
    public NodeFlag visitFlag;

    /// <summary>The fewest teleports from the source.</summary>
    public int level;

    /// <summary>The scenes that lead here, each with the places of its teleports here in its own list.</summary>
    public readonly List<CrossSceneQueue.Arrival> arrivals = [];

    /// <summary>Where the scene first leaves the search's queue.</summary>
    public CrossSceneQueue.Entry? first;

    public enum NodeFlag
    {
        Unvisited,
        Open,
        Closed,
    }

    public void Reset()
    {
        (parent, parentTeleportId, sceneId, visitFlag, level, first) = (null, 0, 0, NodeFlag.Unvisited, 0, null);
        arrivals.Clear();
    }
}
