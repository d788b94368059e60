namespace Framework;

/// <summary>
/// The cells of a straight line, sampled one unit apart. When its length is no whole number, the last lies past its end.
/// </summary>
internal readonly struct GridLine(int startX, int startY, int endX, int endY)
{
    private readonly float _length = MathF.Sqrt(
        (float)Math.Pow((double)endX - startX, 2) + (float)Math.Pow((double)endY - startY, 2));

    public int SampleCount => (int)MathF.Ceiling(_length + 1);

    public (int X, int Y) this[int sample] => sample == 0
        ? (startX, startY)
        : (startX + (int)MathF.Round(sample / _length * (endX - startX)),
            startY + (int)MathF.Round(sample / _length * (endY - startY)));

    /// <summary>
    /// The first sample from this one on whose cell is, or is not, walkable; the sample count when there is none.
    /// </summary>
    public int Find(IAStarMapData map, bool walkable, int from)
    {
        var sample = from;
        while (sample < SampleCount && this[sample] is var (x, y) && map.IsWalkable(x, y) != walkable)
            sample++;
        return sample;
    }

    public bool IsWalkable(IAStarMapData map) => Find(map, walkable: false, from: 0) == SampleCount;
}
