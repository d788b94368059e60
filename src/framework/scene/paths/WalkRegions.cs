namespace Framework;

/// <summary>
/// The regions of a grid's walkable cells that touch by a side. A walk that moves to the eight neighbours but never cuts a
/// corner stays in the regions beside its start, so a goal elsewhere is out of reach, and no search needs to prove it.
/// </summary>
internal abstract class WalkRegions
{
    private static readonly (int X, int Y)[] Sides = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    protected DisjointCells Cells { get; } = new();

    /// <summary>True only when no such walk from the start, which may itself be blocked, comes to the goal.</summary>
    public bool IsOutOfReach(int startX, int startY, int goalX, int goalY)
    {
        if ((startX, startY) == (goalX, goalY) || !Prepare())
            return false;
        if (!IsOpen(goalX, goalY))
            return true;
        var region = Cells.Find(CellAt(goalX, goalY));
        if (IsOpen(startX, startY))
            return Cells.Find(CellAt(startX, startY)) != region;
        // From a blocked cell the first step goes to an open side, or to a corner between two open sides.
        foreach (var (x, y) in Sides)
        {
            if (IsOpen(startX + x, startY + y) && Cells.Find(CellAt(startX + x, startY + y)) == region)
                return false;
        }
        return true;
    }

    /// <summary>Joins an opened cell to the open cells at its sides.</summary>
    protected void JoinToSides(int x, int y)
    {
        var cell = CellAt(x, y);
        foreach (var (sideX, sideY) in Sides)
        {
            if (IsOpen(x + sideX, y + sideY))
                Cells.Join(cell, CellAt(x + sideX, y + sideY));
        }
    }

    /// <summary>Makes the regions fit the grid as it is now; false when they cannot be known.</summary>
    protected abstract bool Prepare();

    protected abstract bool IsOpen(int x, int y);

    /// <summary>The number of an open cell.</summary>
    protected abstract int CellAt(int x, int y);
}
