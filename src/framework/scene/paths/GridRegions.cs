namespace Framework;

/// <summary>
/// The regions of a layer of cell bits. An opened cell joins them at once; a blocked one that may part a region has them
/// made anew when they are next asked for.
/// </summary>
internal sealed class GridRegions : WalkRegions
{
    /// <summary>The eight cells around one, in turn, so that each touches the next by a side; the sides are the even ones.</summary>
    private static readonly (int X, int Y)[] Ring = [(0, 1), (1, 1), (1, 0), (1, -1), (0, -1), (-1, -1), (-1, 0), (-1, 1)];

    private byte[] _layer = [];
    private int _width, _height;
    private (byte[] Layer, int Width, int Height)? _madeFor;

    /// <summary>Points the regions at the layer that the grid walks on now.</summary>
    public GridRegions Of(byte[] layer, int width, int height)
    {
        (_layer, _width, _height) = (layer, width, height);
        return this;
    }

    public void Forget() => _madeFor = null;

    public void OnChanged(byte[] layer, int x, int y, bool walkable)
    {
        if (_madeFor?.Layer != layer)
            return;
        if (walkable)
            JoinToSides(x, y);
        else if (MayPart(x, y))
            Forget();
    }

    protected override bool Prepare()
    {
        var cellCount = (long)_width * _height;
        if (_width <= 0 || _height <= 0 || _layer.Length * 8L < cellCount)
            return false; // A damaged grid is left to the search, which reports it as it always has.
        if (_madeFor != (_layer, _width, _height))
            Make();
        return true;
    }

    protected override bool IsOpen(int x, int y) =>
        x >= 0 && x < _width && y >= 0 && y < _height && IsClear(x + y * _width);

    protected override int CellAt(int x, int y) => x + y * _width;

    private bool IsClear(int cell) => (_layer[cell >> 3] & (1 << (cell & 7))) == 0;

    private void Make()
    {
        Cells.Reset(_width * _height);
        for (var y = 0; y < _height; y++)
        {
            for (int x = 0, cell = y * _width; x < _width; x++, cell++)
            {
                if (!IsClear(cell))
                    continue;
                if (x > 0 && IsClear(cell - 1))
                    Cells.Join(cell, cell - 1);
                if (y > 0 && IsClear(cell - _width))
                    Cells.Join(cell, cell - _width);
            }
        }
        _madeFor = (_layer, _width, _height);
    }

    /// <summary>
    /// Whether blocking the cell may part its region. The open cells around it lie in arcs; sides on one arc stay joined.
    /// </summary>
    private bool MayPart(int x, int y)
    {
        var closed = 0;
        while (closed < Ring.Length && IsOpen(x + Ring[closed].X, y + Ring[closed].Y))
            closed++;
        if (closed == Ring.Length)
            return false;
        var (arcsWithSides, sideInArc) = (0, false);
        for (var step = 1; step <= Ring.Length; step++)
        {
            var at = (closed + step) % Ring.Length;
            if (IsOpen(x + Ring[at].X, y + Ring[at].Y))
            {
                sideInArc |= at % 2 == 0;
                continue;
            }
            arcsWithSides += sideInArc ? 1 : 0;
            sideInArc = false;
        }
        return arcsWithSides > 1;
    }
}
