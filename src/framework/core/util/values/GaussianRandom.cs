namespace Framework;

/// <summary>Normally distributed random numbers.</summary>
public sealed class GaussianRandom(Random? rand = null)
{
    public const double Mean = 0;
    public const double StdDev = 1;

    private readonly Random _rand = rand ?? new Random();

    public float NextGaussian()
    {
        var u1 = _rand.NextDouble();
        var u2 = _rand.NextDouble();
        var radius = Math.Sqrt(-2 * Math.Log(u1 > 0 ? u1 : 1)); // The logarithm of 0 would make the result infinite.
        return (float)(Mean + radius * Math.Sin(2 * Math.PI * u2) * StdDev);
    }
}
