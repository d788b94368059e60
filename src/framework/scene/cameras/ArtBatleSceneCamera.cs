namespace Framework;

/// <summary>Holds the main camera on a player of a battle scene, whose ground has its top at the origin.</summary>
public sealed class ArtBatleSceneCamera : SceneScript
{
    public float radius = 40;
    public float fov = 35;
    public float cameraDist = 19.5f;

    /// <summary>The pitch where the player's z is the near distance, and where it is the far one.</summary>
    public float pitchNear = 63, pitchFar = 63;

    public float distanceNear = -5, distanceFar = -5;

    /// <summary>Stored with the scene, and not used.</summary>
    public float yaw, orthSize = 6.4f;

    public float focusYOffset = 2.4f;
    public Transform? focusPlayer;

    protected override void OnInit() => OnLateFrame();

    protected override void OnLateFrame()
    {
        // Asked anew each time: in a scene that is being loaded, the camera may come after this component.
        if (Camera.Main is not { } mainCamera || focusPlayer is not { IsAlive: true })
            return;
        mainCamera.FieldOfView = fov;
        var player = focusPlayer.Position;
        var pitch = Maths.Lerp(pitchNear, pitchFar, Maths.InverseLerp(distanceNear, distanceFar, player.Z));
        CurveSurface.Instance.SetCurveInfo(radius, -radius, 0);
        CurveSurface.Instance.SetCamera(player.X, player.Z, focusYOffset, cameraDist, pitch, fov, smooth: false);
    }
}
