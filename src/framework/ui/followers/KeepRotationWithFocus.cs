/// <summary>Tilts a flat object of the scene with the main camera's pitch, so that it keeps facing the viewer.</summary>
[ScriptVisible]
public sealed class KeepRotationWithFocus : SceneScript
{
    private Transform? _camera;
    private Renderer? _renderer;
    /// <summary>
    /// Empty until the first tilt, so that the first pitch read counts as a change.
    /// </summary>
    private float? _lastPitch;
    /// <summary>
    /// Starts true and changes only through the renderer's events, so an object without a renderer
    /// keeps tilting.
    /// </summary>
    private bool _isVisible = true;

    /// <summary>The degrees by which every such object tilts less than the camera.</summary>
    public static float pitchOffset
    {
        get => RunState.Of<Shared>().PitchOffset;
        set => RunState.Of<Shared>().PitchOffset = value;
    }

    public static KeepRotationWithFocus? Get([AcceptsDestroyed] SceneNode? node) => Framework.SceneNodeUtil.AddComponentOnce<KeepRotationWithFocus>(node);

    protected override void OnFirstFrame()
    {
        _camera = GoUtil.FindSceneRootChild("MainCamera")?.Transform ?? Camera.Main?.Transform;
        _renderer = GetComponent<Renderer>();
        _renderer?.BecameVisible += OnBecameVisible;
        _renderer?.BecameInvisible += OnBecameInvisible;
    }

    protected override void OnLateFrame()
    {
        // A new pitchOffset, or a rotation set elsewhere, takes effect here only once the camera's
        // pitch changes. An object that was hidden catches up on return, since _lastPitch still
        // holds the old value.
        if (!_isVisible || _camera is not { IsAlive: true, EulerAngles.X: var pitch } || pitch == _lastPitch)
            return;
        _lastPitch = pitch;
        var angles = Transform.EulerAngles;
        // Turned past 90 degrees, the object needs the opposite tilt: with pitch 30 and offset 10,
        // X becomes 20 at a yaw of 0 but -20 at a yaw of 180.
        var isTurnedAway = angles.Y is > 90 and < 270;
        Transform.EulerAngles = angles with { X = isTurnedAway ? pitchOffset - pitch : pitch - pitchOffset };
    }

    protected override void OnDestroy()
    {
        _renderer?.BecameVisible -= OnBecameVisible;
        _renderer?.BecameInvisible -= OnBecameInvisible;
    }

    private void OnBecameVisible() => _isVisible = true;

    private void OnBecameInvisible() => _isVisible = false;

    private sealed class Shared
    {
        public float PitchOffset;
    }
}
