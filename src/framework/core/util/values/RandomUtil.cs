namespace Framework;

/// <summary>Chances and random integers.</summary>
public static class RandomUtil
{
    private const int Certain = 1000;

    /// <summary>Takes the chance as a fraction.</summary>
    public static bool IsHitPercent(float percent) => IsHitPercent((int)(percent * Certain));

    /// <summary>Takes the chance in thousandths. Between never and always it is one thousandth more than that.</summary>
    public static bool IsHitPercent(int percent) =>
        percent >= Certain || (percent > 0 && percent >= RandomNumbers.RangeInt(0, Certain));

    /// <summary><paramref name="iNum"/> numbers from 0 up to but not including <paramref name="iMax"/>.</summary>
    public static List<int> GenerateRandom(int iMax, int iNum) =>
        [.. Enumerable.Range(0, Math.Max(iNum, 0)).Select(_ => GenerateRandom(iMax))];

    public static int GenerateRandom(int max) => Random.Shared.Next(max);
}
