namespace Host;

[ScriptVisible]
public record struct GradientKey(float Time, Color Color);

/// <summary>A colour over time: blended between its keys, constant beyond them.</summary>
[ScriptVisible, Stored]
public sealed class Gradient
{
    private GradientKey[] _keys = [];

    public Gradient() { }

    public Gradient(params GradientKey[] keys) => Keys = keys;

    /// <summary>The keys in the order of their times.</summary>
    [Stored]
    public GradientKey[] Keys
    {
        get => _keys;
        set => _keys = [.. value.OrderBy(key => key.Time)];
    }

    /// <summary>A gradient without keys is white.</summary>
    public Color Evaluate(float time)
    {
        if (_keys.Length == 0)
            return Color.White;
        var next = 0;
        while (next < _keys.Length - 1 && _keys[next].Time <= time)
            next++;
        var (from, to) = (_keys[Math.Max(next - 1, 0)], _keys[next]);
        return time >= to.Time ? to.Color : Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.Time, to.Time, time));
    }
}
