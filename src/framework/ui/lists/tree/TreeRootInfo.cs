namespace Framework;

/// <summary>A root of a <see cref="TreeLoop"/>, with the grid of children that follows it.</summary>
[ScriptVisible]
public sealed class TreeRootInfo : TreeNodeInfo
{
    public int childNodeType;

    /// <summary>The length of one row of children.</summary>
    public int childNodeLength;

    public int childNodeCountEachLine;

    public List<TreeNodeInfo> childNodeInfoList = [];

    /// <param name="rootIndex">Must be the root's position in the list.</param>
    public TreeRootInfo(
        int rootType, int rootIndex, int rootLength,
        int childNodeType, int childNodeLength, int childNodeCountEachLine, int childNodeCount, bool isExpanded)
        : base(rootType, rootIndex, rootType, rootIndex, rootLength)
    {
        (this.childNodeType, this.childNodeLength) = (childNodeType, childNodeLength);
        (this.childNodeCountEachLine, ChildMaskRatio) = (childNodeCountEachLine, isExpanded ? 1 : 0);
        if (childNodeCount < 0)
            CLogger.LogError("nodeCount >= 0 not satisfy");
        for (var i = 0; i < childNodeCount; i++)
            childNodeInfoList.Add(new TreeNodeInfo(rootType, rootIndex, childNodeType, i, childNodeLength));
    }

    /// <summary>0 is collapsed, 1 expanded and -1 expanded in reverse, last row first. It shows at the next layout.</summary>
    public float ChildMaskRatio { get; set; }

    /// <summary>The length of all the rows.</summary>
    internal float ChildExtent => (float)Rows * childNodeLength;

    /// <summary>The length of the root and of as much of its rows as is shown.</summary>
    internal float ShownLength => length + Math.Abs(ChildMaskRatio) * ChildExtent;

    private int Columns => Math.Max(childNodeCountEachLine, 1);

    private int Rows => (childNodeInfoList.Count - 1 + Columns) / Columns;

    /// <summary>Reads a script's table with a key for each argument of the constructor.</summary>
    internal static TreeRootInfo From(LuaTable table)
    {
        return new TreeRootInfo(
            Number("rootType"), Number("rootIndex"), Number("rootLength"),
            Number("childNodeType"), Number("childNodeLength"), Number("childNodeCountEachLine"), Number("childNodeCount"),
            table.Get<bool?>("isExpanded") ?? throw Missing("isExpanded"));

        int Number(string key) => table.Get<int?>(key) ?? throw Missing(key);

        static ArgumentException Missing(string key) => new($"A root of the tree has no '{key}'.");
    }

    /// <summary>Places the root and all its children, hidden or not, from a distance into the content.</summary>
    internal void LayOut(ScrollDir direction, float start, float breadth)
    {
        Lay(direction, start, 0, length, breadth);
        var (childBreadth, hiddenRows) = (breadth / Columns, ChildMaskRatio < 0 ? (1 + ChildMaskRatio) * Rows : 0);
        for (var i = 0; i < childNodeInfoList.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            var distance = start + length + Math.Max(row - hiddenRows, 0) * childNodeLength;
            childNodeInfoList[i].Lay(direction, distance, column * childBreadth, childNodeLength, childBreadth);
        }
    }

    /// <summary>How much of a child's row is shown: 0 or less is nothing, and 1 or more is all of it.</summary>
    internal float ShownFraction(TreeNodeInfo child)
    {
        var row = child.index / Columns;
        return Math.Abs(ChildMaskRatio) * Rows - (ChildMaskRatio < 0 ? Rows - 1 - row : row);
    }
}
