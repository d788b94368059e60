namespace Framework;

/// <summary>
/// Keeps the reader's place in a scroll view when content is added above it, and tells when they have left the top.
/// </summary>
[ScriptVisible]
public sealed class ScrollRectLock : Widget
{
    private float _heightBelowViewTop;

    /// <summary>While this is true the threshold is not watched.</summary>
    public bool lockForever = true;

    /// <summary>The distance from the top beyond which the lock is on.</summary>
    public float lockThreshold;

    /// <summary>Told when the lock goes on or off.</summary>
    public Action<bool>? lockAction;

    /// <summary>Whether the lock is on.</summary>
    public bool AutoLock { get; private set; }

    private ScrollView Scroll => Required.On<ScrollView>(Node);

    private Pane Content => Required.ScrollContent(Node);

    /// <summary>Remembers the place; call it before adding content.</summary>
    public void BeforeLock() => _heightBelowViewTop = Content.Size.Y - Content.AnchoredPosition.Y;

    /// <summary>Goes back to that place, once the content has its new height.</summary>
    public bool LockPosition()
    {
        var (height, range) = (Content.Size.Y, Content.Size.Y - Pane.Size.Y);
        Scroll.VerticalNormalizedPosition = range > 0 ? 1 - (height - _heightBelowViewTop) / range : 1;
        return true;
    }

    /// <summary>Switches the lock off without telling the action.</summary>
    public void ResetHasLock() => AutoLock = false;

    protected override void OnLateFrame()
    {
        if (lockForever || lockAction is null || Scroll.DistanceFromStart.Y > lockThreshold == AutoLock)
            return;
        AutoLock = !AutoLock;
        lockAction(AutoLock);
    }

    protected override void OnDestroy() => lockAction = null;
}
