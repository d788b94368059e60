namespace Framework;

/// <summary>Sets how often a raw image repeats its texture from left to right.</summary>
public sealed class TileImageAdapter : ControlAdapter<TileImageAdapter, RawImage>
{
    public float TileNum
    {
        get => Control.UvRect.Width;
        set => Control.UvRect = Control.UvRect with { Width = value };
    }
}
