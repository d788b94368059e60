using System.Diagnostics.CodeAnalysis;

namespace Framework;

/// <summary>Shows pictures of the game's content for a script, and tells it their size.</summary>
public abstract class ContentPictureShower : PictureShower
{
    private LuaHandlerEntry? _onBGLoadedHandler;

    /// <summary>The resource path that is shown or being loaded.</summary>
    public string? bgUrl { get; set; }

    public override void ClearImage()
    {
        bgUrl = null;
        SetScriptCallback(null, null);
    }

    private protected bool IsNew([NotNullWhen(true)] string? url) =>
        image is not null && !string.IsNullOrEmpty(url) && url != bgUrl;

    private protected void SetScriptCallback(LuaFunction? handler, LuaTable? target) =>
        LuaHandlerEntry.Replace(ref _onBGLoadedHandler, handler, target);

    /// <summary>The callback is taken before it runs, as it may well ask for the next picture.</summary>
    private protected void TellScript(float width, float height)
    {
        using var handler = _onBGLoadedHandler;
        _onBGLoadedHandler = null;
        handler?.Call(width, height);
    }

    /// <summary>A picture that could not be loaded is told as nil, nil and the reason.</summary>
    private protected void TellScriptOfFailure(string? reason)
    {
        using var handler = _onBGLoadedHandler;
        _onBGLoadedHandler = null;
        handler?.Call<object?, object?, string?>(null, null, reason);
    }

    private protected void ApplyWrapMode(TextureWrap mode) => image?.Sprite?.Texture.Wrap = mode;
}
