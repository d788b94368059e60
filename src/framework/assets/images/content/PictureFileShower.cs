namespace Framework;

/// <summary>Shows a plain picture file of the content in the node's UI image.</summary>
public abstract class PictureFileShower : ContentPictureShower
{
    private Action<float, float>? _onBGLoaded;

    /// <summary>
    /// The callback gets the picture's width and height when it is shown, or nil, nil and the reason when the picture cannot
    /// be loaded. The current path is ignored.
    /// </summary>
    public void SetImage(string? url, LuaFunction? onBGLoaded, LuaTable? onBGLoadedTarget)
    {
        if (!IsNew(url))
            return;
        SetScriptCallback(onBGLoaded, onBGLoadedTarget);
        DynImageCache.Instance.SetImage(image!, bgUrl = url, OnResourceLoaded, OnResourceFailed);
    }

    /// <summary>To a script the two forms look alike, and the other one serves for both.</summary>
    [ScriptHidden]
    public void SetImage(string? url, Action<float, float>? onBGLoaded)
    {
        if (!IsNew(url))
            return;
        _onBGLoaded = onBGLoaded;
        DynImageCache.Instance.SetImage(image!, bgUrl = url, OnResourceLoaded, OnResourceFailed);
    }

    public override void ClearImage()
    {
        if (image is not null)
            DynImageCache.Instance.ClearImage(image);
        _onBGLoaded = null;
        base.ClearImage();
    }

    private void OnResourceFailed(string? reason)
    {
        bgUrl = null; // So that the same path may be asked for again.
        _onBGLoaded = null;
        TellScriptOfFailure(reason);
    }

    private protected virtual void OnResourceLoaded(float width, float height)
    {
        var callback = _onBGLoaded;
        _onBGLoaded = null;
        callback?.Invoke(width, height);
        TellScript(width, height);
    }
}
