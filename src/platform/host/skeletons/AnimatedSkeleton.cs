namespace Host;

/// <summary>Owns a skeleton, animates it, and draws it through the node's mesh renderer.</summary>
[ScriptVisible]
public sealed class AnimatedSkeleton : AnimatedComponent
{
    private readonly SkeletonMesher _mesher = new();
    private SkeletonPlayback? _playback;

    /// <summary>Other data gives a new skeleton and a new playback.</summary>
    [Stored]
    public SkeletonData? Data
    {
        get;
        set => (field, _playback) = (value, value == field ? _playback : null);
    }

    /// <summary>The skin that a new skeleton wears.</summary>
    [Stored]
    public string? InitialSkin { get; set; }

    /// <summary>The animation that a new skeleton plays on track 0.</summary>
    [Stored]
    public string? InitialAnimation { get; set; }

    [Stored]
    public bool InitialLoops { get; set; } = true;

    public Skeleton Skeleton => Playback.Skeleton;

    /// <summary>The tracks of animations. Asking for them without <see cref="Data"/> is an error.</summary>
    public SkeletonPlayback Playback => _playback ?? Begin();

    public override void Advance(float seconds)
    {
        if (Data is not null)
            Playback.Advance(seconds);
    }

    /// <summary>Brings the mesh up to date now, for a camera that is rendered before the frame's end.</summary>
    public void Refresh() => BuildMesh();

    protected override void OnAttach()
    {
        Node.GetOrAddComponent<MeshFilter>();
        Node.GetOrAddComponent<MeshRenderer>();
    }

    protected override void OnDestroy() => _playback?.ForgetListeners();

    private protected override void BuildMesh()
    {
        var skeleton = Data is null ? null : Skeleton;
        skeleton?.UpdateWorld();
        if (GetComponent<MeshFilter>() is { } filter && GetComponent<MeshRenderer>() is { } renderer)
            _mesher.Build(skeleton, filter.Mesh, renderer);
    }

    /// <summary>The playback is kept first, so that a wrong name is one error, not one in every frame.</summary>
    private SkeletonPlayback Begin()
    {
        var data = Data ?? throw new InvalidOperationException($"The animated skeleton of '{Name}' has no data.");
        _playback = new SkeletonPlayback(new Skeleton(data));
        if (InitialSkin is { } skin)
            Skeleton.ChangeSkin(data.FindSkin(skin)
                ?? throw new ArgumentException($"The skeleton '{data.Name}' has no skin '{skin}'."));
        if (InitialAnimation is { } animation)
            _playback.SetAnimation(0, animation, InitialLoops);
        return _playback;
    }
}
