namespace Framework;

/// <summary>Shows a picture from an address in the node's UI image, and tries again when the download fails.</summary>
public abstract class UrlPictureShower : PictureShower
{
    private const float RetrySeconds = 5;

    private WWWImageResource? _resource;
    private Sprite? _sprite;
    private string? _bgUrl;
    private Action? _onBGLoaded;
    private Action? _onFailed;

    /// <summary>The retries made for the current address.</summary>
    public int repeatLoadCount { get; private set; }

    /// <summary>The callback runs once, when the picture is shown. The current address is ignored.</summary>
    public void SetImage(string? url, Action? onBGLoaded) => SetImage(url, onBGLoaded, onFailed: null);

    /// <param name="onFailed">Runs in place of the retries.</param>
    internal void SetImage(string? url, Action? onBGLoaded, Action? onFailed)
    {
        if (image is null || string.IsNullOrEmpty(url) || url == _bgUrl)
            return;
        ClearImage();
        OnWaitingBegins();
        (_bgUrl, _onBGLoaded, _onFailed, repeatLoadCount) = (url, onBGLoaded, onFailed, 0);
        Request();
    }

    /// <summary>The texture stays in the cache.</summary>
    public override void ClearImage()
    {
        if (_sprite is not null && image is not null)
            image.Sprite = image.OverrideSprite = null;
        SceneNodeUtil.Destroy(_sprite);
        _resource?.Release();
        if (_bgUrl is not null)
            WWWImageCache.Instance?.RemoveListener(_bgUrl, OnResourceLoaded);
        CancelCalls(_DelayLoad);
        (_resource, _sprite, _bgUrl, _onBGLoaded, _onFailed) = (null, null, null, null, null);
    }

    private protected virtual void OnWaitingBegins() { }

    private protected virtual void OnWaitingEnds() { }

    private protected virtual bool ShouldRetry(WWWImageResource failed) => true;

    private void Request() => WWWImageCache.Instance?.GetResource(_bgUrl!, OnResourceLoaded);

    private void _DelayLoad()
    {
        repeatLoadCount++;
        Request();
    }

    private void OnResourceLoaded(WWWImageResource entry)
    {
        // An earlier handler of the same download may have given this component something else to do.
        if (entry.url != _bgUrl || _resource is not null || image is null)
            return;
        if (entry is not { IsSuccess: true, tex2D: { } texture })
        {
            if (_onFailed is not null)
                _onFailed();
            else if (ShouldRetry(entry))
                CallLater(RetrySeconds, _DelayLoad);
            return;
        }
        (_resource = entry).Retain();
        OnWaitingEnds();
        (image.Sprite, image.Enabled) = (_sprite = WholeSpriteOf(texture), true);
        var callback = _onBGLoaded;
        _onBGLoaded = null;
        callback?.Invoke();
    }
}
