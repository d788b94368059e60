namespace Framework;

/// <summary>A scene that a search has come to.</summary>
internal sealed class CrossScenePathNode : IPoolableObject
{
    public CrossScenePathNode? parent;
    public int parentTeleportId;
    public int sceneId;
    public NodeFlag visitFlag;

    public enum NodeFlag
    {
        Unvisited,
        Open,
        Closed,
    }

    public void Reset() => (parent, parentTeleportId, sceneId, visitFlag) = (null, 0, 0, NodeFlag.Unvisited);
}
