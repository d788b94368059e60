namespace Host;

/// <summary>The arithmetic of games that the base library lacks. Angles are degrees.</summary>
[ScriptVisible]
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Unlike the base library's, this one takes crossed limits: the lower is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0 to 1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, Clamp01(t));

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => Vector3.Lerp(from, to, Clamp01(t));

    /// <summary>Where the value lies between the two, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0 : Clamp01((value - from) / (to - from));

    /// <summary>Wraps the value into 0 to <paramref name="length"/>.</summary>
    public static float Repeat(float value, float length) =>
        length == 0 ? 0 : Clamp(value - MathF.Floor(value / length) * length, 0, length);

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, -180 to 180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    public static float MoveTowards(float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + MathF.CopySign(1, to - from) * maxStep;

    public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep) =>
        Vector3.Distance(from, to) <= maxStep ? to : from + Direction(to - from) * maxStep;

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector3 Direction(Vector3 vector) => vector.Length() is var length and > 1e-5f ? vector / length : Vector3.Zero;

    public static Vector2 Direction(Vector2 vector) => Direction(new Vector3(vector, 0)).AsVector2();

    /// <summary>The angle between two vectors, 0 to 180; 0 when either has no direction.</summary>
    public static float Angle(Vector3 a, Vector3 b) =>
        MathF.Atan2(Vector3.Cross(a, b).Length(), Vector3.Dot(a, b) + 0f) * Rad2Deg;

    /// <summary>
    /// One step of a critically damped spring that takes about <paramref name="smoothTime"/> and never overshoots.
    /// </summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed =
            float.PositiveInfinity)
    {
        if (deltaTime <= 0)
            return current;
        smoothTime = MathF.Max(smoothTime, 1e-4f);
        var frequency = 2 / smoothTime;
        var x = frequency * deltaTime;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x); // Close to exp(-x); cameras are tuned to this form.
        var offset = current - target;
        if (offset.Length() > maxSpeed * smoothTime)
            offset = Direction(offset) * maxSpeed * smoothTime;

        var push = (velocity + frequency * offset) * deltaTime;
        velocity = (velocity - frequency * push) * decay;
        var next = current - offset + (offset + push) * decay;
        if (Vector3.Dot(target - current, next - target) <= 0)
            return next;
        velocity = Vector3.Zero;
        return target;
    }

    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed =
            float.PositiveInfinity)
    {
        var speed = new Vector3(velocity, 0, 0);
        var next = SmoothDamp(new Vector3(current, 0, 0), new Vector3(target, 0, 0), ref speed, smoothTime, deltaTime, maxSpeed);
        velocity = speed.X;
        return next.X;
    }
}
