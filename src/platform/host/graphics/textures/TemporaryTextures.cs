namespace Host;

/// <summary>Render textures on loan. One that nobody has asked for in a while is destroyed.</summary>
internal sealed class TemporaryTextures
{
    private const int IdleFrames = 15;

    private readonly List<(RenderTexture Texture, int Since)> _idle = [];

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
        return new RenderTexture(width, height, depthBits, format) { Name = "Temporary", Samples = samples };
    }

    public void TakeBack(RenderTexture? texture)
    {
        foreach (var idle in _idle)
        {
            if (idle.Texture == texture)
                return; // Given back twice, it would be lent to two at once.
        }
        if (texture is not null)
            _idle.Add((texture, Time.FrameCount));
    }

    private void DestroyUnwanted()
    {
        while (_idle is [var oldest, ..] && Time.FrameCount - oldest.Since > IdleFrames)
        {
            _idle.RemoveAt(0);
            oldest.Texture.DestroyNow();
        }
    }
}
