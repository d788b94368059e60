namespace Framework;

/// <summary>One item of a <see cref="PjVumo.FallScrollLoop"/>.</summary>
[ScriptVisible]
public sealed class FallInfo : ListItem
{
    /// <summary>The item's length along the scroll direction.</summary>
    public float lineWidth;

    /// <summary>The script's values, handed back in the update callback.</summary>
    public object?[]? param;

    public FallInfo(int type, float lineWidth, object?[]? param) =>
        (this.type, this.lineWidth, this.param) = (type, lineWidth, param);
}
