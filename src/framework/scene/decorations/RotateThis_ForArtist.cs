namespace Framework;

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
        Transform.Rotate(
            new Vector3(rotationSpeedX > 0 ? offset : 0, rotationSpeedY > 0 ? offset : 0, rotationSpeedZ > 0 ? offset : 0));
    }

    protected override void OnFrame()
    {
        if (delayTime > 0)
            delayTime -= Time.DeltaTime;
        else
            Transform.Rotate(rotationVector * Time.DeltaTime);
    }
}
