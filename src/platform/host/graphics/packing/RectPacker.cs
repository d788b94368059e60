using System.Drawing;

namespace Host;

/// <summary>Which free space a rectangle gets.</summary>
public enum PackingRule
{
    /// <summary>The one with the least area left over.</summary>
    BestArea,

    /// <summary>The one where the longer of the two leftover strips is shortest.</summary>
    BestLongSide,
}

/// <summary>
/// Places rectangles in a bin by the MaxRects method, which keeps every largest free rectangle. None is turned.
/// </summary>
public sealed class RectPacker
{
    private const float ShrinkFactor = 0.9f;

    private readonly List<Rectangle> _free = [];

    public void Reset(int width, int height)
    {
        _free.Clear();
        _free.Add(new Rectangle(0, 0, width, height));
    }

    /// <summary>
    /// Places a batch, always taking next the rectangle that fits best. Answers the places in the order given, or none when
    /// any finds no room, after which the bin must be reset.
    /// </summary>
    public Rectangle[]? Insert(IReadOnlyList<Size> sizes, PackingRule rule)
    {
        var places = new Rectangle[sizes.Count];
        var waiting = Enumerable.Range(0, sizes.Count).ToList();
        while (waiting.Count > 0)
        {
            (int Index, Point Corner, (long, long) Waste)? best = null;
            foreach (var index in waiting)
            {
                if (FindSpace(sizes[index], rule) is not var (corner, waste))
                    return null;
                if (best is null || waste.CompareTo(best.Value.Waste) < 0)
                    best = (index, corner, waste);
            }
            var (chosen, place, _) = best!.Value;
            Occupy(places[chosen] = new Rectangle(place, sizes[chosen]));
            waiting.Remove(chosen);
        }
        return places;
    }

    /// <summary>
    /// Shrinks all sizes by a common scale, a tenth at a time, until they fit a square bin. Each place is the scaled size,
    /// rounded down, plus the padding.
    /// </summary>
    /// <exception cref="InvalidOperationException">They do not fit even once every place has shrunk to its padding.</exception>
    public (Rectangle[] Places, float Scale) ShrinkToFit(
        IReadOnlyList<Vector2> sizes, int side, int padding, float scale, PackingRule rule)
    {
        if (sizes.Any(size => !(size.X >= 0 && size.Y >= 0 && float.IsFinite(size.X) && float.IsFinite(size.Y))))
            throw new ArgumentException("Sizes to pack must be finite and not below 0.", nameof(sizes));
        var smallest = new Size(Scaled(0), Scaled(0));
        for (; ; scale *= ShrinkFactor)
        {
            var places = sizes.Select(size => new Size(Scaled(size.X), Scaled(size.Y))).ToArray();
            Reset(side, side);
            if (Insert(places, rule) is { } placed)
                return (placed, scale);
            if (Array.TrueForAll(places, place => place == smallest))
                throw new InvalidOperationException($"{sizes.Count} pictures cannot be packed into {side} x {side} pixels.");
        }

        int Scaled(float length) => Math.Max((int)(scale * length + padding), 1);
    }

    private (Point Corner, (long, long) Waste)? FindSpace(Size size, PackingRule rule)
    {
        (Point Corner, (long, long) Waste)? best = null;
        foreach (var space in _free)
        {
            var (across, up) = (space.Width - size.Width, space.Height - size.Height);
            if (across < 0 || up < 0)
                continue;
            var area = (long)space.Width * space.Height - (long)size.Width * size.Height;
            (long, long) waste = (rule == PackingRule.BestArea ? area : Math.Max(across, up), Math.Min(across, up));
            if (best is null || waste.CompareTo(best.Value.Waste) < 0)
                best = (space.Location, waste);
        }
        return best;
    }

    /// <summary>Replaces each free rectangle that the place cuts into by the strips that remain on its four sides.</summary>
    private void Occupy(Rectangle place)
    {
        var cut = _free.FindAll(place.IntersectsWith);
        _free.RemoveAll(place.IntersectsWith);
        foreach (var space in cut)
        {
            AddFree(Rectangle.FromLTRB(space.Left, space.Top, place.Left, space.Bottom));
            AddFree(Rectangle.FromLTRB(place.Right, space.Top, space.Right, space.Bottom));
            AddFree(Rectangle.FromLTRB(space.Left, space.Top, space.Right, place.Top));
            AddFree(Rectangle.FromLTRB(space.Left, place.Bottom, space.Right, space.Bottom));
        }
    }

    private void AddFree(Rectangle space)
    {
        if (space.Width <= 0 || space.Height <= 0 || _free.Exists(other => other.Contains(space)))
            return;
        _free.RemoveAll(other => space.Contains(other));
        _free.Add(space);
    }
}
