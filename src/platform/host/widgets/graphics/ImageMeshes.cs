/*
 * Adds an image's rectangles or triangles to a mesh, in the pane's space, without clearing it
 * first. AddSlices cuts each axis into strips and crosses them into a grid. The two fills work on
 * a rectangle chosen by the caller and apply the same fractions to positions and texture
 * coordinates, so the sprite is cropped rather than squeezed.
 */
namespace Host;

/// <summary>The geometry of sliced, tiled and filled images.</summary>
internal static class ImageMeshes
{
    /// <summary>Beyond this many along an axis, tiles grow instead.</summary>
    private const int MostTiles = 128;

    /// <summary>
    /// The middle of each side and the corner after it, clockwise from the left, as fractions of the rectangle.
    /// </summary>
    private static readonly Vector2[] Rim =
        [new(0, 0.5f), new(0, 1), new(0.5f, 1), new(1, 1), new(1, 0.5f), new(1, 0), new(0.5f, 0), new(0, 0)];

    public static void AddSlices(UIMesh mesh, Image image, Sprite sprite)
    {
        // Strips rents the lists but does not return them; disposing of them falls to this method.
        using var columns = Strips(image, sprite, axis: 0);
        using var rows = Strips(image, sprite, axis: 1);
        foreach (var x in columns.Items)
        {
            foreach (var y in rows.Items)
            {
                // A sliced image with all four borders gives 9 rectangles, or 8 without the
                // centre.
                if (image.FillCenter || x.IsBorder || y.IsBorder)
                {
                    mesh.AddRect(
                        Rect.FromCorners(new Vector2(x.From, y.From), new Vector2(x.To, y.To)),
                        image.Color,
                        Rect.FromCorners(new Vector2(x.UvFrom, y.UvFrom), new Vector2(x.UvTo, y.UvTo)));
                }
            }
        }
    }

    public static void AddLinearFill(UIMesh mesh, Image image, Rect area, Rect uv)
    {
        var amount = image.FillAmount;
        // Starting from the right with an amount of 0.25 covers x from 0.75 to 1 at full height.
        var part = image.FillOrigin switch
        {
            FillOrigin.Left => new Rect(0, 0, amount, 1),
            FillOrigin.Right => new Rect(1 - amount, 0, amount, 1),
            FillOrigin.Bottom => new Rect(0, 0, 1, amount),
            _ => new Rect(0, 1 - amount, 1, amount),
        };
        if (amount > 0)
            mesh.AddRect(PartOf(area), image.Color, PartOf(uv));

        Rect PartOf(Rect whole) => new(whole.Min + whole.Size * part.Min, whole.Size * part.Size);
    }

    /// <summary>A fan around the centre, one triangle for each eighth of the turn.</summary>
    public static void AddRadialFill(UIMesh mesh, Image image, Rect area, Rect uv)
    {
        // FillOrigin and Rim run in the same order, with side middles at even indices: Top is 1
        // and starts at entry 2.
        var (start, step, eighths) = ((int)image.FillOrigin * 2, image.FillClockwise ? 1 : -1, image.FillAmount * 8);
        for (var i = 0; i < eighths; i++)
        {
            // The mask wraps in both directions: one step counterclockwise from entry 0 is -1 & 7,
            // which is 7.
            var (from, to) = (Rim[(start + step * i) & 7], Rim[(start + step * (i + 1)) & 7]);
            var turned = Math.Min(eighths - i, 1);
            // Equal angles do not cover equal lengths, hence the tangent. Half an eighth, 22.5
            // degrees, reaches 0.414 of the way from a side's middle to a corner, but 0.586 from a
            // corner to the next middle.
            var along = i % 2 == 0 ? MathF.Tan(turned * MathF.PI / 4) : 1 - MathF.Tan((1 - turned) * MathF.PI / 4);
            mesh.Add([At(new Vector2(0.5f)), At(from), At(Vector2.Lerp(from, to, along))], [0, 1, 2]);
        }

        Vertex At(Vector2 fraction) =>
            new(new Vector3(area.Min + area.Size * fraction, 0), image.Color, uv.Min + uv.Size * fraction);
    }

    /// <summary>
    /// Cuts one axis into a border, the middle or its tiles, and a border. Borders shrink when they do not both fit.
    /// </summary>
    private static ScratchList<Strip> Strips(Image image, Sprite sprite, int axis)
    {
        var (area, outer, inner) = (image.Pane.Rect, sprite.OuterUv, sprite.InnerUv);
        var borders = new Vector2(sprite.Border[axis], sprite.Border[axis + 2]) / image.PixelsPerUnit;
        // Taken before the borders shrink, so that a tile keeps its natural size.
        var tile = sprite.Rect.Size[axis] / image.PixelsPerUnit - borders.X - borders.Y;
        // Borders of 30 and 10 on a length of 20 become 15 and 5, which leaves no middle.
        if (borders.X + borders.Y > area.Size[axis])
            borders *= area.Size[axis] / (borders.X + borders.Y);
        var (from, to) = (area.Min[axis] + borders.X, area.Max[axis] - borders.Y);
        // Tiles of 4 over 1280 grow to 10. A sliced image, or a sprite with nothing between its
        // borders, gets one stretched strip.
        tile = image.Type == ImageType.Tiled && tile > 0 ? Math.Max(tile, (to - from) / MostTiles) : to - from;

        var strips = ScratchList.Rent<Strip>();
        if (borders.X > 0)
            strips.Items.Add(new Strip(area.Min[axis], from, outer.Min[axis], inner.Min[axis], IsBorder: true));
        for (var i = 0; tile > 0 && i * tile < to - from; i++)
        {
            var (start, end) = (from + i * tile, Math.Min(from + (i + 1) * tile, to));
            // The last tile is cut, not squeezed: with tiles of 40 over 100, the third is 20 long
            // and takes half the inner range.
            var uvEnd = inner.Min[axis] + inner.Size[axis] * (end - start) / tile;
            strips.Items.Add(new Strip(start, end, inner.Min[axis], uvEnd, IsBorder: false));
        }
        if (borders.Y > 0)
            strips.Items.Add(new Strip(to, area.Max[axis], inner.Max[axis], outer.Max[axis], IsBorder: true));
        return strips;
    }

    private readonly record struct Strip(float From, float To, float UvFrom, float UvTo, bool IsBorder);
}
