namespace Framework;

/// <summary>A child or a root of a <see cref="TreeLoop"/>. A child's index counts within its root.</summary>
[ScriptVisible]
public class TreeNodeInfo : ListItem
{
    public int rootType;

    /// <summary>The position of the node's root among the roots.</summary>
    public int rootIndex;

    /// <summary>The node's length along the scroll direction.</summary>
    public int length;

    public TreeNodeInfo(int rootType, int rootIndex, int type, int index, int length) =>
        (this.rootType, this.rootIndex, this.type, this.index, this.length) = (rootType, rootIndex, type, index, length);
}
