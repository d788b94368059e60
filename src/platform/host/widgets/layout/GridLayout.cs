/*
 * Places child i in column i % columns and row i / columns. Heights must be worked out after
 * widths, because the number of rows can depend on the pane's current width through CellsInRow.
 */
namespace Host;

/// <summary>Sets its children in equal cells, row by row from the upper left.</summary>
[ScriptVisible]
public sealed class GridLayout : LayoutGroup
{
    [Stored]
    public Vector2 CellSize { get; set => Set(ref field, value); } = new(100);

    [Stored]
    public Vector2 Spacing { get; set => Set(ref field, value); }

    /// <summary>The cells in a row; 0 for as many as fit.</summary>
    [Stored]
    public int Columns { get; set => Set(ref field, value); }

    /// <summary>
    /// The last cell needs no gap after it, so one spacing is added to the room: 320 wide with
    /// cells of 100 and spacing 10 gives 330 / 110 = 3.
    /// </summary>
    private int CellsInRow => Columns > 0
        ? Columns
        : Math.Max(1, (int)((RoomAlong(0) + Spacing.X + LineBreaker.Tolerance) / (CellSize.X + Spacing.X)));

    public override LayoutSizes Measure(int axis)
    {
        using var children = RentChildren();
        var count = children.Items.Count;
        // Without a fixed count, one column is the least width and a single row of all children
        // the preferred one.
        if (axis == 0 && Columns <= 0)
            return new LayoutSizes(LengthOf(1, axis) + PaddingAlong(axis), LengthOf(count, axis) + PaddingAlong(axis), -1);
        var length = LengthOf(axis == 0 ? Columns : RowsFor(count), axis) + PaddingAlong(axis);
        return new LayoutSizes(length, length, -1);
    }

    internal override void Arrange(int axis)
    {
        using var children = RentChildren();
        var (count, columns) = (children.Items.Count, CellsInRow);
        // Spare room is measured against the widest row, so a shorter last row starts at the same
        // left edge.
        var lead = Lead(axis, RoomAlong(axis) - LengthOf(axis == 0 ? Math.Min(columns, count) : RowsFor(count), axis));
        for (var i = 0; i < count; i++)
        {
            var cellsBefore = axis == 0 ? i % columns : i / columns;
            Place(children.Items[i], axis, lead + cellsBefore * (CellSize + Spacing)[axis], CellSize[axis]);
        }
    }

    private int RowsFor(int count) => (int)Math.Ceiling((double)count / CellsInRow);

    private float LengthOf(int cells, int axis) => cells * CellSize[axis] + Math.Max(cells - 1, 0) * Spacing[axis];
}
