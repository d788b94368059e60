namespace Host;

/// <summary>The game's uniform random numbers, for the main thread.</summary>
[ScriptVisible]
public static class RandomNumbers
{
    private static Random Source => RunState.Of<State>().Source;

    /// <summary>0 or more and below 1.</summary>
    public static float Value => Source.NextSingle();

    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Value, Value, Value) * 2 - Vector3.One;
                if (point.LengthSquared() <= 1)
                    return point;
            }
        }
    }

    /// <summary>Makes the numbers that follow repeatable.</summary>
    public static void SetSeed(int seed) => RunState.Of<State>().Source = new Random(seed);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int RangeInt(int min, int max) => max > min ? Source.Next(min, max) : min;

    private sealed class State
    {
        public Random Source = new();
    }
}
