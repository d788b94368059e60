namespace Framework;

/// <summary>The teleports of a route, from the one that enters the destination back to the first.</summary>
[ScriptVisible]
public sealed class CrossScenePathResult
{
    private readonly List<int> _teleportList = [];

    public int Length => _teleportList.Count;

    public List<int> GetTeleports() => _teleportList;

    /// <summary>The id at an index from 0, or 0.</summary>
    public int GetTeleport(int index) => _teleportList.ElementAtOrDefault(index);

    public void Clear() => _teleportList.Clear();
}
