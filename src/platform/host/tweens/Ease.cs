namespace Host;

/// <summary>How a tween's progress is spread over its time: In starts slowly, Out ends slowly, Back overshoots.</summary>
[ScriptVisible]
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
}

internal static class Easing
{
    /// <summary>Overshoots by a tenth of the way.</summary>
    private const float Overshoot = 1.70158f;

    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => 1 - Ease.InQuad.Apply(1 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => MathF.Sin(t * MathF.PI / 2),
        Ease.InOutSine => (1 - MathF.Cos(t * MathF.PI)) / 2,
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        _ => t,
    };
}
