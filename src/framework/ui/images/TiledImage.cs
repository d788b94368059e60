using Framework;

/// <summary>Repeats its texture, one pixel to a unit, and scrolls it steadily.</summary>
public sealed class TiledImage : RawImage
{
    /// <summary>In widths of the texture a second.</summary>
    public float speedX = 0.03f;

    public float speedY = -0.03f;

    /// <summary>Whether the number is a power of two.</summary>
    public static bool Get2Flag(int num) => BitOperations.IsPow2(num);

    protected override void OnPaneResized()
    {
        base.OnPaneResized();
        if (Texture is { IsAlive: true, Wrap: not TextureWrap.Repeat })
            CLogger.LogError($"TiledImage texture no match: {Texture.Name}");
        else
            TileFrom(Vector2.Zero);
    }

    protected override void OnFrame() =>
        TileFrom(new Vector2(Maths.Repeat(Time.GameTime * speedX, 1), Maths.Repeat(Time.GameTime * speedY, 1)));

    private void TileFrom(Vector2 offset)
    {
        if (Texture is { IsAlive: true })
            UvRect = new Rect(offset, Pane.Size / new Vector2(Texture.Width, Texture.Height));
    }
}
