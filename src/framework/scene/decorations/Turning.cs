namespace Framework;

/// <summary>The axis that a decoration moves along or turns about.</summary>
public enum DecorationAxis
{
    x,
    y,
    z,
}

/// <summary>Spins its node about its own axes. Speeds are degrees a second.</summary>
public sealed class RotateThis_ForArtist : SceneScript
{
    public float rotationSpeedX = 90, rotationSpeedY, rotationSpeedZ;
    public float delayTime;

    /// <summary>The angle to start from, about each axis that has a positive speed.</summary>
    public float offset;

    public bool isOffsetRandom = true;

    private Vector3 rotationVector;

    protected override void OnFirstFrame()
    {
        if (isOffsetRandom)
            offset = RandomNumbers.Value * 360;
        rotationVector = new Vector3(rotationSpeedX, rotationSpeedY, rotationSpeedZ);
        Transform.Rotate(new Vector3(rotationSpeedX > 0 ? offset : 0, rotationSpeedY > 0 ? offset : 0, rotationSpeedZ > 0 ? offset : 0));
    }

    protected override void OnFrame()
    {
        if (delayTime > 0)
            delayTime -= Time.DeltaTime;
        else
            Transform.Rotate(rotationVector * Time.DeltaTime);
    }
}

/// <summary>Sways its node about one axis, by a curve over time.</summary>
public sealed class SceneFloatRotate_ForArtist : SceneScript
{
    public DecorationAxis direct = DecorationAxis.y;
    public Curve curve = new();

    /// <summary>The turn where the curve is 1.</summary>
    public float endAngle;

    public float speed = 1;
    public float speedRandom;

    private Vector3 startAngle;

    protected override void OnFirstFrame()
    {
        startAngle = Transform.LocalEulerAngles;
        speed += (RandomNumbers.Value - 0.5f) * speedRandom;
    }

    protected override void OnFrame() =>
        Transform.LocalEulerAngles = startAngle + Vector3.Zero.WithElement((int)direct, endAngle * curve.Evaluate(Time.GameTime * speed));
}

/// <summary>Holds its node at a rotation in the world, whatever its parents do.</summary>
public sealed class FixedWorldRotation_ForArtist : SceneScript
{
    public bool runInPlayingMode = true;
    public float xRotation, yRotation, zRotation;

    protected override void OnFirstFrame() => Enabled = runInPlayingMode;

    protected override void OnFrame() => Transform.EulerAngles = new Vector3(xRotation, yRotation, zRotation);
}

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
