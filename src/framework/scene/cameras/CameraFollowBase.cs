namespace Framework;

/// <summary>Keeps a focus in view: scripts set <see cref="toArg"/>, and the node with its cameras eases there.</summary>
[ScriptVisible]
public abstract class CameraFollowBase : SceneScript
{
    private readonly CameraFollowTransition _transition = new();
    private Camera[] _cameras = [];
    private Transform? _autoFocusTrs;

    /// <summary>The wanted values.</summary>
    public CameraFollowArg toArg { get; } = new();

    /// <summary>The values on their way there.</summary>
    public CameraFollowArg curArg { get; } = new();

    public CameraShake shaker { get; } = new();

    /// <summary>About how many seconds the camera takes to follow.</summary>
    public float SmoothLag
    {
        get => _transition.SmoothLag;
        set => _transition.SmoothLag = value;
    }

    /// <summary>Makes the transform's position the wanted focus, from now on.</summary>
    public void SetAutoFocusTransfrom(Transform trs) => (_autoFocusTrs, toArg.focusPos) = (trs, trs.Position);

    public void ClearAutoFocusTransform() => _autoFocusTrs = null;

    /// <summary>Jumps to the wanted values.</summary>
    public void ApplyDirectly()
    {
        curArg.Copy(toArg);
        _transition.Halt();
        ApplyParameters();
    }

    /// <summary>The direction that a pitch of 0 looks down from.</summary>
    protected abstract Vector3 UpAt(Vector3 focus);

    protected override void OnInit()
    {
        shaker.SetCameraTransform(Transform);
        _cameras = Node.GetComponentsInChildren<Camera>(includeInactive: true);
    }

    protected override void OnLateFrame()
    {
        if (_autoFocusTrs is { IsAlive: true })
            toArg.focusPos = _autoFocusTrs.Position;
        if (!shaker.isShaking() && toArg.IsEqual(curArg))
            return;
        _transition.SmoothParameters(curArg, toArg);
        shaker.StepOffset();
        ApplyParameters();
    }

    private void ApplyParameters()
    {
        var orbit = Rotations.AroundAxis(curArg.yawAngle, Vector3.UnitY) * Rotations.AroundAxis(-curArg.pitchAngle, Vector3.UnitX);
        var focusToCameraVector = Vector3.Transform(UpAt(curArg.focusPos), orbit) * curArg.dist;
        foreach (var camera in _cameras)
            camera.FieldOfView = curArg.fov;
        Transform.Position = curArg.focusPos + focusToCameraVector + shaker.offset;
        Transform.Rotation = Rotations.LookAlong(-focusToCameraVector);
    }
}

/// <summary>A follow camera that orbits its focus around the world's up.</summary>
[ScriptVisible]
public sealed class CameraMmoFollow : CameraFollowBase
{
    public static CameraMmoFollow? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<CameraMmoFollow>(node);

    protected override Vector3 UpAt(Vector3 focus) => Vector3.UnitY;
}

/// <summary>A follow camera that orbits its focus around the normal of the curved ground.</summary>
[ScriptVisible]
public sealed class CameraCurveFollow : CameraFollowBase
{
    private Vector3 _pivot;

    public static CameraCurveFollow? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<CameraCurveFollow>(node);

    /// <summary>Sets where the ground's axis runs.</summary>
    public void SetPivot(float y, float z) => _pivot = new Vector3(0, y, z);

    internal Vector3 NormalAt(Vector3 point) => Maths.Direction(point with { X = 0 } - _pivot);

    protected override Vector3 UpAt(Vector3 focus) => NormalAt(focus);
}
