namespace Framework;

/// <summary>Lets its node reach over the side inset of a wide screen, as the inset is when the node starts.</summary>
[ScriptVisible]
public sealed class AdaptionExcept : Widget
{
    protected override void OnFirstFrame()
    {
        if (!ScreenAdaption.Instance.IsNeedAdaption)
            return;
        var inset = new Vector2(ScreenAdaption.Instance.offset, 0);
        Pane.OffsetMin -= inset;
        Pane.OffsetMax += inset;
    }
}
