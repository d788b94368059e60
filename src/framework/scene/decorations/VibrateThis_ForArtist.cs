namespace Framework;

/// <summary>Moves its node to and fro along one axis, between two offsets from where it stands.</summary>
public sealed class VibrateThis_ForArtist : SceneScript
{
    public DecorationAxis direction;

    /// <summary>With <see cref="useCurve"/>, the way from the left offset, at 0, to the right one, at 1.</summary>
    public Curve curve = new();

    public bool useCurve;
    public VibrateWrap Wrap;
    public float speed;

    /// <summary>Seconds that are added to the time.</summary>
    public float offset;

    public float RightLength, LeftLength;
    public bool isOffsetRandom = true;

    private Vector3 origin;

    protected override void OnFirstFrame()
    {
        if (isOffsetRandom)
            offset = MathF.Abs(RandomNumbers.Value * (RightLength - LeftLength) / speed);
        else if (offset == 0)
            offset = -(speed > 0 ? LeftLength : RightLength) / speed;
        origin = Transform.LocalPosition;
    }

    protected override void OnFrame()
    {
        var time = Time.GameTime + offset;
        var shift = float.Lerp(LeftLength, RightLength, useCurve ? curve.Evaluate(time * speed) : ShareOfTheWay(time));
        if (float.IsFinite(shift))
            Transform.LocalPosition = origin + Vector3.Zero.WithElement((int)direction, shift);
    }

    private float ShareOfTheWay(float time)
    {
        var ways = MathF.Abs(speed) * time / (RightLength - LeftLength);
        var (whole, rest) = (MathF.Truncate(ways), ways % 1);
        var turnedBack = Wrap == VibrateWrap.PingPong && whole % 2 != 0;
        return turnedBack != speed < 0 ? 1 - rest : rest;
    }
}
