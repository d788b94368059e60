namespace Host;

/// <summary>A point of a curve, with the slopes at which the curve arrives and leaves. An infinite slope makes a step.</summary>
[ScriptVisible]
public record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveWrap
{
    Clamp,
    Loop,
    PingPong,
}

/// <summary>A value over time: cubic between its keys, and beyond them as its wrap says.</summary>
[ScriptVisible, Stored]
public sealed class Curve
{
    private CurveKey[] _keys = [];

    public Curve() { }

    public Curve(params CurveKey[] keys) => Keys = keys;

    /// <summary>The keys in the order of their times.</summary>
    [Stored]
    public CurveKey[] Keys
    {
        get => _keys;
        set => _keys = [.. value.OrderBy(key => key.Time)];
    }

    [Stored]
    public CurveWrap Wrap { get; set; }

    public static Curve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    /// <summary>A curve without keys is 0 everywhere.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        var (start, length) = (_keys[0].Time, _keys[^1].Time - _keys[0].Time);
        if (Wrap != CurveWrap.Clamp)
            time = start + (Wrap == CurveWrap.Loop ? Maths.Repeat(time - start, length) : Maths.PingPong(time - start, length));
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (_keys[next - 1], _keys[next]);
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
            return from.Value;
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t)
            + span * t * (1 - t) * (from.OutTangent * (1 - t) - to.InTangent * t);
    }
}
