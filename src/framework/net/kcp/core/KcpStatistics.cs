namespace Framework;

/// <summary>What one conversation sent and had acknowledged, by sequence number. Any thread may read it.</summary>
public sealed class KcpStatistics
{
    public const int StatTypeUp = 0;
    public const int StatTypeDown = 1;
    public const int StatTypeRtt = 2;
    public const int StatTypeRto = 3;
    public const int MathTypeAverage = 0;
    public const int MathTypeTotal = 1;
    public const int MathTypeMax = 2;
    public const int MathTypeDeviation = 3;
    public const int MathTypeVariance = 4;

    private const string Tag = "KcpStatistcs";

    /// <summary>One record for each kind; each is its own lock.</summary>
    private readonly Dictionary<int, int>[] dicts = [[], [], [], []];

    public void Upload(int sn)
    {
        if (KcpLogger.IsLogEnabled(KcpLogger.Level.Statistics))
            KcpLogger.Log(Tag, $"Upload sn:{sn}", KcpLogger.Level.Statistics);
        Count(StatTypeUp, sn);
    }

    public void Download(int sn, int rtt, int rto)
    {
        if (KcpLogger.IsLogEnabled(KcpLogger.Level.Statistics))
            KcpLogger.Log(Tag, $"Download sn:{sn} rtt:{rtt} rto:{rto}", KcpLogger.Level.Statistics);
        Count(StatTypeDown, sn);
        Store(StatTypeRtt, sn, rtt);
        Store(StatTypeRto, sn, rto);
    }

    public int GetTotal(int kind) => Values(kind).Aggregate(0, (sum, value) => sum + value);

    public float GetAverage(int kind) => Average(Values(kind));

    /// <summary>Never below 0.</summary>
    public int GetMax(int kind) => Values(kind).Aggregate(0, Math.Max);

    /// <summary>The median; of two middle values, the upper.</summary>
    public int GetMiddle(int kind)
    {
        var values = Values(kind);
        return values.Order().ElementAtOrDefault(values.Length / 2);
    }

    /// <summary>The mean distance from the average.</summary>
    public double GetDeviation(int kind) => Spread(kind, Math.Abs);

    /// <summary>The mean square of the distance from the average.</summary>
    public double GetVariance(int kind) => Spread(kind, distance => distance * distance);

    /// <summary>How many values lie in the range; a maximum of 0 stands for none.</summary>
    public int GetDistinct(int kind, int min, int max) => Values(kind).Count(value => value >= min && (max == 0 || value <= max));

    public double GetValue(int statType, int mathType) => mathType switch
    {
        MathTypeAverage => GetAverage(statType),
        MathTypeTotal => GetTotal(statType),
        MathTypeMax => GetMax(statType),
        MathTypeDeviation => GetDeviation(statType),
        MathTypeVariance => GetVariance(statType),
        _ => 0,
    };

    public string GetSerial() =>
        $"{GetTotal(StatTypeUp)}_{GetTotal(StatTypeDown)}_{GetMax(StatTypeUp)}_{Summary(StatTypeRtt)}_{Summary(StatTypeRto)}";

    private static float Average(int[] values) => values.Aggregate(0f, (sum, value) => sum + value) / Math.Max(values.Length, 1);

    private string Summary(int kind) => $"{GetAverage(kind):N2}_{GetMiddle(kind)}_{GetDeviation(kind):N2}_{GetVariance(kind):N2}";

    private double Spread(int kind, Func<double, double> measure)
    {
        var values = Values(kind);
        var average = Average(values);
        return values.Sum(value => measure(value - average)) / Math.Max(values.Length, 1);
    }

    /// <summary>A copy, so that a summary never holds up the link. An unknown kind has no values.</summary>
    private int[] Values(int kind)
    {
        if ((uint)kind >= dicts.Length)
            return [];
        lock (dicts[kind])
            return [.. dicts[kind].Values];
    }

    private void Count(int kind, int sn)
    {
        lock (dicts[kind])
            dicts[kind][sn] = dicts[kind].GetValueOrDefault(sn) + 1;
    }

    private void Store(int kind, int sn, int value)
    {
        lock (dicts[kind])
            dicts[kind][sn] = value;
    }
}
