using PjVumo;

namespace Framework;

/// <summary>Shows a default picture of the content until the one from an address has arrived. It retries a few times.</summary>
public sealed class DownloadImageComp : UrlPictureShower
{
    public const int MaxLoadCount = 3;

    private ImageIcon? _defaultPicture;

    /// <summary>The bundle of the picture that is shown meanwhile; empty for none.</summary>
    public string DefaultImageUrl { get; set; } = "";

    public static DownloadImageComp Get(SceneNode node) => SceneNodeUtil.AddComponentOnce<DownloadImageComp>(node)!;

    private protected override void OnWaitingBegins()
    {
        if (string.IsNullOrEmpty(DefaultImageUrl))
            return;
        _defaultPicture = ImageIcon.Get(Node);
        _defaultPicture.ClearImage();
        _defaultPicture.SetImage(DefaultImageUrl, null, null);
    }

    /// <summary>A default picture that is still on its way must not replace the real one.</summary>
    private protected override void OnWaitingEnds()
    {
        _defaultPicture?.ClearImage();
        _defaultPicture = null;
    }

    private protected override bool ShouldRetry(WWWImageResource failed)
    {
        if (repeatLoadCount < MaxLoadCount)
            return true;
        CLogger.LogError($"加载头像失败，头像url为:{failed.url},超过重试次数,errrorText:{failed.ErrorText}");
        return false;
    }
}
