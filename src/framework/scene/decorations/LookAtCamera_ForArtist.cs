namespace Framework;

/// <summary>Turns its node toward the main camera: wholly, or about one axis.</summary>
public sealed class LookAtCamera_ForArtist : SceneScript
{
    /// <summary>A further turn in the two modes that keep an axis.</summary>
    public float offsetDegree = 180;

    public FollowMode followMode = FollowMode.YZ_X;

    private Camera? _cameraToLookAt;

    public enum FollowMode
    {
        Billboard,
        XZ_Y,
        YZ_X,
    }

    public void SetRotOffsetDegree(float d) => offsetDegree = d;

    protected override void OnFrame()
    {
        if (_cameraToLookAt is not { IsAlive: true } && (_cameraToLookAt = Camera.Main) is null)
            return;
        var toCamera = _cameraToLookAt.Transform.Position - Transform.Position;
        Transform.Rotation = followMode switch
        {
            FollowMode.Billboard => Rotations.LookAlong(toCamera),
            FollowMode.XZ_Y => Rotations.LookAlong(toCamera with { Y = 0 }) * Rotations.FromEuler(offsetDegree, 0, 0),
            FollowMode.YZ_X => Rotations.LookAlong(toCamera with { X = 0 }) * Rotations.FromEuler(0, offsetDegree, 0),
            _ => Transform.Rotation,
        };
    }
}
