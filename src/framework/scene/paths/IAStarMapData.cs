namespace Framework;

/// <summary>A grid that the path finder can search.</summary>
public interface IAStarMapData
{
    bool IsWalkable(int gridX, int gridY);

    void SetWalkable(int gridX, int gridY);
}
