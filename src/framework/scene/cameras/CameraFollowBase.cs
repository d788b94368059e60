namespace Framework;

/// <summary>Keeps a focus in view: scripts set <see cref="toArg"/>, and the node with its cameras eases there.</summary>
[ScriptVisible]
public abstract class CameraFollowBase : SceneScript
{
    private readonly CameraFollowTransition _transition = new();
    private Camera[] _cameras = [];
    private Transform? _autoFocusTrs;

    /// <summary>The shake that is in the node's position, which must come out again when a shake is cut short.</summary>
    private Vector3 _appliedShake;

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
        if (!shaker.isShaking() && _appliedShake == Vector3.Zero && toArg.IsEqual(curArg))
            return;
        _transition.SmoothParameters(curArg, toArg);
        shaker.StepOffset();
        ApplyParameters();
    }

    private void ApplyParameters()
    {
        var orbit =
            Rotations.AroundAxis(curArg.yawAngle, Vector3.UnitY) * Rotations.AroundAxis(-curArg.pitchAngle, Vector3.UnitX);
        var focusToCameraVector = Vector3.Transform(UpAt(curArg.focusPos), orbit) * curArg.dist;
        foreach (var camera in _cameras)
            camera.FieldOfView = curArg.fov;
        _appliedShake = shaker.offset;
        Transform.Position = curArg.focusPos + focusToCameraVector + _appliedShake;
        Transform.Rotation = Rotations.LookAlong(-focusToCameraVector);
    }
}
