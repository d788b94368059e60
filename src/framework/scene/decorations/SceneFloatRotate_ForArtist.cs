namespace Framework;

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
        Transform.LocalEulerAngles = startAngle + Vector3.Zero.WithElement(
            (int)direct, endAngle * curve.Evaluate(Time.GameTime * speed));
}
