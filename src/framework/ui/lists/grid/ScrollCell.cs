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
}
