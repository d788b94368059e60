namespace Host;

/// <summary>The transform of a UI node: a rectangle anchored in the rectangle of its parent.</summary>
[ScriptVisible]
public sealed class Pane : Transform
{
    private static readonly Vector2 Centre = new(0.5f);

    private Vector2 _anchorMin = Centre;
    private Vector2 _anchorMax = Centre;
    private Vector2 _pivot = Centre;
    private Vector2 _sizeDelta = new(100);
    private Vector2 _anchoredPosition;

    internal Pane() { }

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle.</summary>
    [Stored]
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Lay(ref _anchorMin, value);
    }

    [Stored]
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Lay(ref _anchorMax, value);
    }

    /// <summary>The point that the node's position stands for, as a fraction of its own rectangle.</summary>
    [Stored]
    public Vector2 Pivot
    {
        get => _pivot;
        set => Lay(ref _pivot, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    [Stored]
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Lay(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the point between the anchors.</summary>
    [Stored]
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Lay(ref _anchoredPosition, value);
    }

    public Vector3 AnchoredPosition3D
    {
        get => new(_anchoredPosition, LocalPosition.Z);
        set
        {
            base.LocalPosition = LocalPosition with { Z = value.Z };
            AnchoredPosition = value.AsVector2();
        }
    }

    public override Vector3 LocalPosition
    {
        get => base.LocalPosition;
        set
        {
            _anchoredPosition = value.AsVector2() - AnchorPoint(ParentRect);
            base.LocalPosition = value;
        }
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The rectangle's size. Setting it keeps the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - ParentRect.Size * (_anchorMax - _anchorMin);
    }

    private Rect ParentRect => Parent is Pane parent ? parent.Rect : default;

    /// <summary>Sets the width (axis 0) or the height (axis 1), keeping the anchors.</summary>
    public void SetSize(int axis, float size)
    {
        var delta = _sizeDelta;
        delta[axis] = size - ParentRect.Size[axis] * (_anchorMax - _anchorMin)[axis];
        SizeDelta = delta;
    }

    /// <summary>Makes the rectangle cover its parent's.</summary>
    public void Stretch()
    {
        (_anchorMin, _anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Writes the four corners in the world: bottom left, top left, top right, bottom right.</summary>
    [ScriptHidden]
    public void GetWorldCorners(Span<Vector3> corners)
    {
        corners[0] = TransformPoint(new Vector3(Rect.XMin, Rect.YMin, 0));
        corners[1] = TransformPoint(new Vector3(Rect.XMin, Rect.YMax, 0));
        corners[2] = TransformPoint(new Vector3(Rect.XMax, Rect.YMax, 0));
        corners[3] = TransformPoint(new Vector3(Rect.XMax, Rect.YMin, 0));
    }

    /// <summary>The four corners in the world: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Puts both anchors on one point and sets the size, in one change.</summary>
    internal void Reshape(Vector2 anchor, Vector2 size)
    {
        (_anchorMin, _anchorMax) = (anchor, anchor);
        SizeDelta = size;
    }

    internal override void FollowParent()
    {
        var parentRect = ParentRect;
        base.LocalPosition = new Vector3(AnchorPoint(parentRect) + _anchoredPosition, LocalPosition.Z);

        var size = parentRect.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-size * _pivot, size);
        if (rect == Rect)
            return;
        Rect = rect;
        CountChange();
        for (var i = 0; i < ChildCount; i++)
            ChildList[i].FollowParent();
        Node.Notify(ScriptCallback.PaneResized);
        Parent?.Node.Notify(ScriptCallback.ChildShapeChanged);
    }

    internal override void TakeOver(Transform old)
    {
        base.TakeOver(old);
        LocalPosition = old.LocalPosition;
        FollowParent();
    }

    private Vector2 AnchorPoint(Rect parentRect) =>
        parentRect.Min + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        _sizeDelta = max - min;
        _anchoredPosition = min + _sizeDelta * _pivot;
        FollowParent();
    }

    private void Lay(ref Vector2 part, Vector2 value)
    {
        part = value;
        FollowParent();
    }
}
