namespace Host;

/// <summary>Where a text, or the children of a layout, stand in their rectangle.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class Alignments
{
    /// <summary>The point that the alignment stands for, as a fraction of a rectangle from its lower left corner.</summary>
    public static Vector2 Pivot(this Alignment alignment) => new((int)alignment % 3 / 2f, 1 - (int)alignment / 3 / 2f);
}
