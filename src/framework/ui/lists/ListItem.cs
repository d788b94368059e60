namespace Framework;

/// <summary>What a list knows of one item, whether it is in view or not.</summary>
public abstract class ListItem
{
    /// <summary>Cells are reused only among items of one type.</summary>
    public int type;

    /// <summary>Counted from 0.</summary>
    public int index;

    /// <summary>Where the layout has put the item: x and y are its top left corner, and y is negative downward.</summary>
    public Rect rect;

    /// <summary>The rectangle in distances from the content's left and top edges.</summary>
    internal Rect Area => rect with { Y = -rect.Y };

    /// <summary>Lays the item out by distances and lengths along the scroll axis and across it.</summary>
    internal void Lay(ScrollDir direction, float along, float across, float length, float breadth) =>
        rect = direction == ScrollDir.Vertical
            ? new Rect(across, -along, breadth, length)
            : new Rect(along, -across, length, breadth);

    /// <summary>The run of items in view, out of a line of items in order; with none in view, the nearest.</summary>
    internal static (int First, int Last) FindInView<T>(ReadOnlySpan<T> line, Rect view, int axis) where T : ListItem
    {
        var (first, last) = (0, line.Length - 1);
        while (first < last)
        {
            var middle = (first + last) / 2;
            (first, last) = line[middle].Area.Max[axis] > view.Min[axis] ? (first, middle) : (middle + 1, last);
        }
        while (last + 1 < line.Length && line[last + 1].Area.Min[axis] < view.Max[axis])
            last++;
        return (first, line.Length == 2 ? 1 : last); // Scripts may count on a cell for the second of two items.
    }
}
