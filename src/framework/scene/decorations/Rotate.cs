/// <summary>Spins its node about the world's up axis.</summary>
public sealed class Rotate : SceneScript
{
    private const float DegreesPerSecond = 100;

    private Vector3 angle;

    protected override void OnFirstFrame() => angle = Transform.EulerAngles;

    protected override void OnFrame()
    {
        angle.Y = (angle.Y + Time.DeltaTime * DegreesPerSecond) % 360;
        Transform.EulerAngles = angle;
    }
}
