namespace Framework;

/// <summary>One item of an <see cref="IrregularLoop"/>.</summary>
[ScriptVisible]
public sealed class IrregularInfo : ListItem
{
    /// <summary>The item's length along the scroll direction.</summary>
    public int lineWidth;

    /// <summary>The script's value, handed back in the update callback.</summary>
    public object? param;

    public IrregularInfo(int type, int lineWidth, object? param) =>
        (this.type, this.lineWidth, this.param) = (type, lineWidth, param);
}
