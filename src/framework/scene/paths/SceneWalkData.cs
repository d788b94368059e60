namespace Framework;

/// <summary>The walkable ground of a scene: square cells, one bit each, over a rectangle around the origin.</summary>
[ScriptVisible, Stored]
public class SceneWalkData : HostObject, IAStarMapData, IReachMap
{
    private const int MostLegs = 5;
    private const char Open = '.', Blocked = '#';

    /// <summary>The turns, in radians, that are tried when the way ahead is blocked.</summary>
    private static readonly float[] Detours = [-MathF.PI / 8, MathF.PI / 4, MathF.PI / 8, -MathF.PI / 4];

    /// <summary>The bit of each of the eight cells of a byte, and all the other bits.</summary>
    private static readonly int[] MASK_ON = [1, 2, 4, 8, 16, 32, 64, 128], MASK_OFF = Array.ConvertAll(MASK_ON, bit => ~bit);

    /// <summary>The extent in world units.</summary>
    public float width, height;

    /// <summary>One bit for each cell, row by row from the lowest bit; a set bit is a blocked cell.</summary>
    public byte[] walkData = [];

    public int gridWidth, gridHeight;

    public int gridPerUnit;

    private GridRegions? _regions;

    /// <summary>The stored cells as a file draws them: a text for each row from y = 0, with "#" for a blocked cell.</summary>
    [Stored]
    private string[] Rows
    {
        get => [.. Enumerable.Range(0, gridHeight).Select(y =>
            string.Concat(Enumerable.Range(0, gridWidth).Select(x => IsClear(walkData, x, y) ? Open : Blocked)))];
        set
        {
            SetMap(value is [var first, ..] ? first.Length : 0, value.Length);
            foreach (var (y, row) in value.Index())
            {
                if (row.Length != gridWidth || row.AsSpan().ContainsAnyExcept(Open, Blocked))
                    throw new ContentException($"row {y + 1} must be {gridWidth} of '{Open}' and '{Blocked}'.");
                foreach (var (x, cell) in row.Index())
                    SetCell(walkData, x, y, walkable: cell == Open);
            }
        }
    }

    /// <summary>Prepares the grid for use. A square grid is ready as it is.</summary>
    public virtual void init() { }

    /// <summary>Makes a grid of that many cells, all walkable.</summary>
    public void SetMap(int gridWidth, int gridHeight) =>
        (walkData, this.gridWidth, this.gridHeight) = (new byte[checked(gridWidth * gridHeight + 7) / 8], gridWidth, gridHeight);

    /// <summary>A cell outside the grid is blocked.</summary>
    public virtual bool IsWalkable(int gridX, int gridY) => IsClear(walkData, gridX, gridY);

    public void SetWalkable(int gridX, int gridY) => SetCell(walkData, gridX, gridY, walkable: true);

    public void SetNotWalkable(int gridX, int gridY) => SetCell(walkData, gridX, gridY, walkable: false);

    bool IReachMap.IsOutOfReach(int startX, int startY, int goalX, int goalY) =>
        (_regions ??= new GridRegions()).Of(WalkLayer, gridWidth, gridHeight).IsOutOfReach(startX, startY, goalX, goalY);

    /// <summary>The centre of a cell.</summary>
    public virtual void GetWorldPos(int gridX, int gridY, out float posX, out float posY)
    {
        posX = (float)gridX / gridPerUnit - width * 0.5f + 0.5f / gridPerUnit;
        posY = (float)gridY / gridPerUnit - height * 0.5f + 0.5f / gridPerUnit;
    }

    public virtual void GetGridXY(float posX, float posY, out int gridX, out int gridY) =>
        (gridX, gridY) = ((int)((width * 0.5f + posX) * gridPerUnit), (int)((height * 0.5f + posY) * gridPerUnit));

    /// <summary>How many cells a distance covers.</summary>
    public virtual int Dis2GridNum(float distance) => (int)MathF.Ceiling(gridPerUnit * distance);

    public bool IsWorldPosWalkable(float x, float y)
    {
        GetGridXY(x, y, out var gridX, out var gridY);
        return IsWalkable(gridX, gridY);
    }

    /// <summary>Whether the straight line between two world positions is walkable.</summary>
    public bool IsDirectWalkable(float startX, float startY, float endX, float endY) =>
        LineBetween(new Vector2(startX, startY), new Vector2(endX, endY)).IsWalkable(this);

    /// <summary>The farthest point that a straight walk toward the end reaches, turning aside if it cannot start.</summary>
    public bool GetNearestWalkable(float startX, float startY, float endX, float endY, out float newX, out float newY)
    {
        var reached = Approach(new Vector2(startX, startY), new Vector2(endX, endY));
        (newX, newY) = (reached?.X ?? 0, reached?.Y ?? 0);
        return reached is not null;
    }

    /// <summary>
    /// Walks a distance in a direction, in up to five legs. The points are valid until the next call on any grid.
    /// </summary>
    public Vector2[]? GetWalkDirectionPath(float startX, float startY, float dirX, float dirY, float distance, out int count)
    {
        var pathResult = RunState.Of<Legs>().PathResult;
        var (start, direction) = (new Vector2(startX, startY), new Vector2(dirX, dirY));
        for (count = 0; count < MostLegs && distance > 0 && Approach(start, start + distance * direction) is { } reached; count++)
        {
            distance -= Vector2.Distance(start, reached);
            pathResult[count] = start = reached;
        }
        return count == 0 ? null : pathResult;
    }

    /// <summary>The cells that <see cref="IsWalkable"/> reads, once they are all there.</summary>
    private protected virtual byte[] WalkLayer => Cells(walkData);

    /// <summary>How many bytes hold the bits of all cells.</summary>
    protected int CellBytes => (gridWidth * gridHeight + 7) / 8;

    protected bool IsClear(byte[] layer, int gridX, int gridY) =>
        IndexOf(gridX, gridY) is var index and >= 0 && (Cells(layer)[index / 8] & MASK_ON[index % 8]) == 0;

    protected void SetCell(byte[] layer, int gridX, int gridY, bool walkable)
    {
        if (IndexOf(gridX, gridY) is not (var index and >= 0))
            return;
        var cells = Cells(layer);
        cells[index / 8] = (byte)(walkable ? cells[index / 8] & MASK_OFF[index % 8] : cells[index / 8] | MASK_ON[index % 8]);
        _regions?.OnChanged(cells, gridX, gridY, walkable);
    }

    /// <summary>The layer, when it holds a bit for every cell.</summary>
    private byte[] Cells(byte[] layer) =>
        layer.Length >= CellBytes
            ? layer
            : throw new InvalidOperationException($"The grid is {gridWidth} x {gridHeight} cells but holds {layer.Length} of " +
                $"their {CellBytes} bytes; give it its cells with SetMap or in its asset.");

    /// <summary>To be called when a layer has been written other than cell by cell.</summary>
    private protected void OnLayerRewritten() => _regions?.Forget();

    private int IndexOf(int gridX, int gridY) =>
        gridX >= 0 && gridX < gridWidth && gridY >= 0 && gridY < gridHeight ? gridX + gridY * gridWidth : -1;

    private GridLine LineBetween(Vector2 start, Vector2 end)
    {
        GetGridXY(start.X, start.Y, out var startX, out var startY);
        GetGridXY(end.X, end.Y, out var endX, out var endY);
        return new GridLine(startX, startY, endX, endY);
    }

    private Vector2? Approach(Vector2 start, Vector2 end)
    {
        var (reached, ahead) = (_GetDirectMove(start, end), end - start);
        for (var i = 0; reached is null && i < Detours.Length; i++)
        {
            var (sin, cos) = MathF.SinCos(Detours[i]);
            var turned = new Vector2(ahead.X * cos + ahead.Y * sin, ahead.Y * cos - ahead.X * sin);
            var neverBackward = new Vector2(ahead.X * turned.X < 0 ? 0 : turned.X, ahead.Y * turned.Y < 0 ? 0 : turned.Y);
            reached = _GetDirectMove(start, start + neverBackward);
        }
        return reached;
    }

    /// <summary>The centre of the last cell that a straight walk reaches; none when it cannot take a step.</summary>
    private Vector2? _GetDirectMove(Vector2 start, Vector2 end)
    {
        var line = LineBetween(start, end);
        var last = line.Find(this, walkable: false, from: 1) - 1;
        if (last < 1)
            return null;
        GetWorldPos(line[last].X, line[last].Y, out var x, out var y);
        return new Vector2(x, y);
    }

    private sealed class Legs
    {
        public readonly Vector2[] PathResult = new Vector2[MostLegs];
    }
}
