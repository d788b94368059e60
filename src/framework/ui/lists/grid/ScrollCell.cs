namespace Framework;

/// <summary>One cell of a <see cref="ScrollRectLoop"/>.</summary>
[ScriptVisible]
public sealed class ScrollCell : ListCell
{
    [ScriptHidden]
    public ScrollCell() { }

    /// <summary>The item that the cell shows.</summary>
    public int cellIndex { get; internal set; } = -1;

    /// <summary>The item that it showed before: -1 for a new cell, and its own when it is refreshed in place.</summary>
    public int prevIndex { get; internal set; } = -1;

    /// <summary>The item whose update callback it had last: what it shows, whatever it stands for now.</summary>
    internal int ShownIndex { get; set; } = -1;

    /// <summary>Whether it has been moved to another item since it was last filled, and shows the old one.</summary>
    internal bool IsStale => ShownIndex >= 0 && ShownIndex != cellIndex && cellGO.ActiveInHierarchy;
}
