namespace Host;

/// <summary>Shows a whole video on black, over everything and without controls. No pointer gets through it.</summary>
public sealed class FullScreenVideo : IDisposable
{
    private readonly SceneNode _root = new(nameof(FullScreenVideo));
    private readonly VideoPlayer _player;
    private readonly RawImage _picture;

    public FullScreenVideo(string url)
    {
        _root.KeepAcrossScenes();
        _root.AddComponent<Canvas>().SortingOrder = int.MaxValue;
        var background = AddImage();
        background.Color = Color.Black;
        background.Pane.Stretch();
        (_picture = AddImage()).Enabled = false;
        _player = _root.AddComponent<VideoPlayer>();
        (_player.Url, _player.SoundOutput) = (url, _root.AddComponent<AudioSource>());
    }

    /// <summary>The first call starts the video. Call it in every frame until it answers false, at the video's end.</summary>
    /// <exception cref="IOException">The video cannot be played.</exception>
    public bool Continue()
    {
        if (_player.Error is { } error)
            throw new IOException(error);
        if (!_player.IsPrepared)
            _player.Play();
        if (_player.Texture is { } texture)
        {
            var size = new Vector2(texture.Width, texture.Height);
            _picture.Pane.SizeDelta = size * MathF.Min(Screen.Width / size.X, Screen.Height / size.Y);
            (_picture.Texture, _picture.Enabled) = (texture, true);
        }
        return _player.IsPreparing || _player.IsPlaying;
    }

    public void Dispose() => _root.DestroyNow();

    private RawImage AddImage()
    {
        var node = new SceneNode();
        node.EnsurePane().SetParent(_root.Transform, worldPositionStays: false);
        return node.AddComponent<RawImage>();
    }
}
