namespace Host;

/// <summary>
/// Render textures on loan. One that nobody has asked for in a while is destroyed, and so is one that was made for a
/// picture drawn once, as soon as it is given back: what a photo borrows in a size that no frame has lent is seldom asked
/// for again, and would otherwise stand beside the photo's own view and shot.
/// </summary>
internal sealed class TemporaryTextures
{
    private const int IdleFrames = 15;

    private readonly List<(RenderTexture Texture, int Since)> _idle = [];
    private readonly List<RenderTexture> _madeForOnce = [];
    private int _drawingOnce;

    public TemporaryTextures() => Engine.Current.Schedule(FramePhase.Destruction, DestroyUnwanted);

    public RenderTexture Lend(int width, int height, int depthBits, TextureFormat format, int samples)
    {
        for (var i = _idle.Count - 1; i >= 0; i--)
        {
            var texture = _idle[i].Texture;
            if (!texture.IsAlive
                || (texture.Width, texture.Height, texture.DepthBits, texture.Format, texture.Samples)
                != (width, height, depthBits, format, samples))
                continue;
            _idle.RemoveAt(i);
            (texture.Filter, texture.Wrap) = (TextureFilter.Bilinear, TextureWrap.Clamp);
            return texture;
        }
        var made = new RenderTexture(width, height, depthBits, format) { Name = "Temporary", Samples = samples };
        if (_drawingOnce > 0)
            _madeForOnce.Add(made);
        return made;
    }

    public void TakeBack(RenderTexture? texture)
    {
        if (texture is not null && _madeForOnce.Remove(texture))
        {
            texture.DestroyNow();
            return;
        }
        foreach (var idle in _idle)
        {
            if (idle.Texture == texture)
                return; // Given back twice, it would be lent to two at once.
        }
        if (texture is not null)
            _idle.Add((texture, Time.FrameCount));
    }

    /// <summary>Whether the texture was made for the picture that is being drawn once, and goes with it.</summary>
    public bool IsForOnce(RenderTexture texture) => _madeForOnce.Contains(texture);

    /// <summary>
    /// While it lasts, textures that have to be made anew go when they are given back. One still on loan when it ends is
    /// kept by the pool as any other once it comes back.
    /// </summary>
    public DrawingOnce DrawOnce() => new(this);

    private void DestroyUnwanted()
    {
        while (_idle is [var oldest, ..] && Time.FrameCount - oldest.Since > IdleFrames)
        {
            _idle.RemoveAt(0);
            oldest.Texture.DestroyNow();
        }
    }

    public readonly struct DrawingOnce : IDisposable
    {
        private readonly TemporaryTextures _pool;

        public DrawingOnce(TemporaryTextures pool) => (_pool = pool)._drawingOnce++;

        public void Dispose()
        {
            if (--_pool._drawingOnce == 0)
                _pool._madeForOnce.Clear();
        }
    }
}
