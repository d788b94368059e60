namespace Host;

public partial class Transform
{
    private Transform? _parent;
    private List<Transform> _children = [];

    /// <summary>Setting the parent keeps the node where it is in the world.</summary>
    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public Transform Root => _parent?.Root ?? this;

    public int ChildCount => _children.Count;

    /// <summary>The place among the parent's children, from 0. A value out of range is clamped.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            var siblings = Siblings;
            var (from, to) = (siblings.IndexOf(this), Math.Clamp(value, 0, siblings.Count - 1));
            if (from == to)
                return;
            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            OnRearranged(_parent);
        }
    }

    /// <summary>The names from the root down to this node, joined by "/".</summary>
    public string Path => _parent is null ? Name : $"{_parent.Path}/{Name}";

    internal List<Transform> ChildList => _children;

    /// <summary>Changes whenever a node below this one is added, removed or moved among its siblings.</summary>
    internal int TreeVersion { get; private set; }

    private List<Transform> Siblings => _parent?._children ?? Scenes.Roots;

    public Transform GetChild(int index) => (uint)index < _children.Count
        ? _children[index]
        : throw new ArgumentOutOfRangeException(nameof(index), $"'{Name}' has {_children.Count} children, none at {index}.");

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the transform itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (_parent?.IsChildOf(ancestor) ?? false);

    /// <summary>The descendant at a path of names joined by "/", active or not. The empty path is this transform.</summary>
    public Transform? Find(string path) => Find(path.AsSpan());

    /// <summary>Makes this the parent's last child, keeping either its place in the world or its local values.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent || Node.IsDying)
            return;
        if (parent is not null && (parent.Node.IsDying || !parent.IsAlive))
            throw new InvalidOperationException($"'{Name}' cannot become a child of the destroyed '{parent.Name}'.");
        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of its descendant.");

        var (world, rotation, oldParent, wasKept) = (LocalToWorld, Rotation, _parent, Root.Node.IsKept);
        LeaveSiblings();
        _parent = parent;
        Siblings.Add(this);
        if (parent is null)
            Node.IsKept = wasKept;
        MarkMoved();
        FollowParent();
        if (worldPositionStays)
        {
            Position = world.Translation;
            Rotation = rotation;
            LocalScale = ScaleOf(parent is null ? world : world * parent.WorldToLocal, _localRotation);
        }

        Node.RefreshActivity();
        NotifyParentChanged();
        OnRearranged(oldParent);
        OnRearranged(parent);
    }

    /// <summary>Lets a pane lay itself out in its parent's rectangle.</summary>
    internal virtual void FollowParent() { }

    /// <summary>Steps into the place of the transform that this one replaces.</summary>
    internal virtual void TakeOver(Transform old)
    {
        (_localPosition, _localRotation, _localScale) = (old._localPosition, old._localRotation, old._localScale);
        (_parent, _children, Moved, Batcher) = (old._parent, old._children, old.Moved, old.Batcher);
        old.MarkMoved();
        old._children = [];
        if (Siblings.LastIndexOf(old) is >= 0 and var place) // The top of a template has none.
            Siblings[place] = this;
        foreach (var child in _children)
            child._parent = this;
        MarkTreeChanged(); // What walked the tree may hold the old one.
    }

    /// <summary>Takes a destroyed tree out of the scene.</summary>
    internal void Unlink()
    {
        var parent = _parent;
        LeaveSiblings();
        _parent = null;
        OnRearranged(parent);
    }

    /// <summary>Moves on the tree version of this transform and of all above it.</summary>
    internal void MarkTreeChanged()
    {
        for (var step = this; step is not null; step = step._parent)
            step.TreeVersion++;
    }

    private static void OnRearranged(Transform? parent)
    {
        parent?.MarkTreeChanged();
        parent?.Node.Notify(ScriptCallback.ChildrenChanged);
    }

    /// <summary>Searches from the end, where a node that has just been made stands.</summary>
    private void LeaveSiblings()
    {
        var index = Siblings.LastIndexOf(this);
        if (index >= 0)
            Siblings.RemoveAt(index);
    }

    private void NotifyParentChanged()
    {
        Node.Notify(ScriptCallback.ParentChanged);
        for (var i = 0; i < _children.Count; i++)
            _children[i].NotifyParentChanged();
    }

    private Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } found)
                return found;
        }
        return null;
    }
}
