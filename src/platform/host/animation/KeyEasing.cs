using System.Text.Json;

namespace Host;

/// <summary>How a value goes from one key to the next: along a Bézier curve from (0, 0) to (1, 1), or in one step.</summary>
internal readonly record struct KeyEasing(Vector2 First, Vector2 Second, bool IsStep = false)
{
    public static KeyEasing Linear => new(Vector2.Zero, Vector2.One);

    public static KeyEasing Step => Linear with { IsStep = true };

    public static KeyEasing Read(JsonElement json, StoredReader reader) => json.ValueKind switch
    {
        JsonValueKind.String when json.ValueEquals("linear") => Linear,
        JsonValueKind.String when json.ValueEquals("step") => Step,
        JsonValueKind.String when json.ValueEquals("smooth") => new(new Vector2(1 / 3f, 0), new Vector2(2 / 3f, 1)),
        JsonValueKind.Array when reader.Read<Vector4>(json) is { X: >= 0 and <= 1, Z: >= 0 and <= 1 } handles =>
            new(new Vector2(handles.X, handles.Y), new Vector2(handles.Z, handles.W)),
        _ => throw PlainValues.Expected("\"linear\", \"step\", \"smooth\" or [x1, y1, x2, y2] with each x from 0 to 1", json),
    };

    /// <summary>How far the value has come after this fraction of the time.</summary>
    public float Progress(float fraction)
    {
        if (IsStep)
            return 0;
        if (this == Linear || fraction == 0)
            return fraction;
        if (First.X == 1 / 3f && Second.X == 2 / 3f)
            return Cubic(First.Y, Second.Y, fraction); // Such handles make the curve's x the time itself, as "smooth" does.

        // The curve's x never falls, so halving finds the point that lies at the fraction.
        var (low, high) = (0f, 1f);
        for (var i = 0; i < 16; i++)
        {
            var middle = (low + high) / 2;
            (low, high) = Cubic(First.X, Second.X, middle) < fraction ? (middle, high) : (low, middle);
        }
        return Cubic(First.Y, Second.Y, (low + high) / 2);
    }

    private static float Cubic(float first, float second, float t) => t * (3 * (1 - t) * (first * (1 - t) + second * t) + t * t);
}
