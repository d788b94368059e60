/*
 * Adds the camera's own tilt to the ground pitch late in each frame and, when the sum changes,
 * turns the sky to whatever AngleFor, which subclasses may override, makes of it.
 */
namespace Framework;

/// <summary>Turns a sky with the camera as that goes over the curved ground.</summary>
public class SkyRotation : SceneScript
{
    private Transform? _mainCameraTrans;

    public float lastPitch { get; protected set; } = -999;

    protected override void OnFirstFrame() => _mainCameraTrans = GoUtil.FindSceneRootChild("MainCamera")?.Transform;

    protected override void OnLateFrame()
    {
        var groundPitch = CurveSurface.Instance.GetCameraPitchAngle();
        if (_mainCameraTrans is not { IsAlive: true } || groundPitch == CurveSurface.Unset)
            return;
        var pitch = _mainCameraTrans.EulerAngles.X - 90 + groundPitch;
        if (GeometryUtil.IsFloatEqual(lastPitch, pitch))
            return;
        Transform.EulerAngles = new Vector3(AngleFor(pitch), 0, 0);
        // Stored only after AngleFor has run, because an override may compare the new pitch with
        // the previous one.
        lastPitch = pitch;
    }

    protected virtual float AngleFor(float pitch) => pitch;
}
