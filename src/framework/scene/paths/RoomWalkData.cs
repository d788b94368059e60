namespace Framework;

/// <summary>
/// The floor of a room: diamond cells whose half-steps are the width and the height. Walking reads a live layer, which
/// <see cref="init"/> copies from the stored one and scripts then edit.
/// </summary>
[ScriptVisible, Stored]
public sealed class RoomWalkData : SceneWalkData
{
    public float offsetX, offsetY;

    /// <summary>The live layer.</summary>
    [NotStored]
    public byte[] tempWalkData = [];

    public override void init() => tempWalkData = [.. walkData];

    /// <summary>Makes the stored layer; call <see cref="init"/> afterwards.</summary>
    public void SetMap(int gridWidth, int gridHeight, float offsetX, float offsetY)
    {
        SetMap(gridWidth, gridHeight);
        (this.offsetX, this.offsetY) = (offsetX, offsetY);
    }

    public override bool IsWalkable(int gridX, int gridY) => IsClear(Live(), gridX, gridY);

    private protected override byte[] WalkLayer => Live();

    /// <summary>Whether the cell is walkable as it was authored.</summary>
    public bool isStorageWalkable(int gridX, int gridY) => IsClear(walkData, gridX, gridY);

    public void setTempWalkable(int gridX, int gridY, bool walkable) => SetCell(Live(), gridX, gridY, walkable);

    /// <summary>Blocks every cell of the live layer.</summary>
    public void resetTempWalkable()
    {
        Array.Fill(Live(), byte.MaxValue);
        OnLayerRewritten();
    }

    public override void GetWorldPos(int gridX, int gridY, out float posX, out float posY) =>
        (posX, posY) = (width * (gridY - gridX) - offsetX, -offsetY - height * (gridX + gridY + 1));

    public override void GetGridXY(float posX, float posY, out int gridX, out int gridY)
    {
        var (down, across, cell) = ((offsetY + posY) * width, (offsetX + posX) * height, 2 * width * height);
        gridX = (int)MathF.Round(-0.5f - (down + across) / cell);
        gridY = (int)MathF.Round((across - down) / cell - 0.5f);
    }

    /// <summary>The live layer, once <see cref="init"/> has made it for the grid's size.</summary>
    private byte[] Live() =>
        tempWalkData.Length >= CellBytes
            ? tempWalkData
            : throw new InvalidOperationException($"The room's live layer holds {tempWalkData.Length} of the {CellBytes} " +
                $"bytes of its {gridWidth} x {gridHeight} cells; call init after SetMap, before walking or editing it.");

    public override int Dis2GridNum(float distance) => (int)MathF.Ceiling(distance / width);
}
