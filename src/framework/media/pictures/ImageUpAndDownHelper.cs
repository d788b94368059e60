using Framework;

/// <summary>Uploads pictures, and shows stored ones in UI images. A downloaded one is kept on the device.</summary>
[ScriptVisible]
public static class ImageUpAndDownHelper
{
    private const int ThumbWidth = 256, ThumbHeight = 144;

    /// <summary>The kinds of stored picture. Each has its own cache folder.</summary>
    internal enum ImageType
    {
        Thumb,
        Detail,
        HeadPortrait,
    }

    /// <summary>The cache folder of thumbnails.</summary>
    public static string DynamicThumbPath { get => Folders.Thumbs; set => Folders.Thumbs = value; }

    /// <summary>The cache folder of full pictures.</summary>
    public static string DynamicDetailPath { get => Folders.Details; set => Folders.Details = value; }

    internal static string HeadPortraitPath => Application.PersistentDataPath + "/HeadPortrait";

    private static CacheFolders Folders => RunState.Of<CacheFolders>();

    /// <summary>Uploads a texture as a JPEG. The handler gets a code: 0 uploaded, 1 refused by the store, 2 failed.</summary>
    public static void UploadImage(Texture2D texture, string imageId, string token, LuaFunction? handler, LuaTable? target) =>
        UploadImage(new JpgFormat().GetTextureData(texture), imageId, token,
            code => LuaHandlerEntry.From(handler, target)?.Call(code));

    [ScriptHidden]
    public static void UploadImage(byte[] bytes, string imageId, string token, Action<int> onComplete) =>
        CloudStoreMgr.Instance.UploadData(token, bytes, imageId, onComplete);

    /// <summary>Shows a thumbnail of 256 x 144 in the node's image. The handler is called once it is shown.</summary>
    public static void SetThumbImageToGo(SceneNode node, string imageId, LuaFunction? handler, LuaTable? target) =>
        SetThumbImageToGo(node, imageId, ThumbWidth, ThumbHeight, handler, target);

    public static void SetThumbImageToGo(
        SceneNode node, string imageId, int width, int height, LuaFunction? handler, LuaTable? target) =>
        SetImageToGo(node, imageId, ImageType.Thumb, LuaHandlerEntry.From(handler, target), width, height);

    /// <summary>Shows the full picture in the node's image. The handler is called once it is shown.</summary>
    public static void SetDetailImageToGo(SceneNode node, string imageId, LuaFunction? handler, LuaTable? target) =>
        SetImageToGo(node, imageId, ImageType.Detail, LuaHandlerEntry.From(handler, target));

    internal static void SetHeadPortraitToGo(SceneNode node, string imageId, LuaFunction? handler, LuaTable? target) =>
        SetImageToGo(node, imageId, ImageType.HeadPortrait, LuaHandlerEntry.From(handler, target));

    private static IImageType Describe(ImageType type, string imageId, int width, int height) => type switch
    {
        ImageType.Thumb => new ThumbImageType(imageId, width, height),
        ImageType.Detail => new DetailImageType(imageId),
        _ => new HeadPortraitType(imageId),
    };

    private static void SetImageToGo(
        SceneNode node, string imageId, ImageType type, LuaHandlerEntry? onShown, int width = 0, int height = 0)
    {
        // Ids come from other players.
        if (!SafePath.IsContained(imageId))
        {
            CLogger.LogError($"The picture id '{imageId}' is refused: it does not name a file inside the cache folder.");
            return;
        }
        var picture = Describe(type, imageId, width, height);
        var (shower, path) = (DownloadImageComp.Get(node), picture.GetCachePath());
        if (picture.DefaultImage != "")
            shower.DefaultImageUrl = picture.DefaultImage;
        if (File.Exists(path))
            shower.SetImage(FileUtils.OUTER_FILE_SYMBOL + path, () => onShown?.Call(), ReplaceDamagedFile);
        else
            Download();

        void ReplaceDamagedFile()
        {
            Download();
            File.Delete(path);
        }

        void Download() => shower.SetImage(picture.GetDownloadPath(), () =>
        {
            var texture = shower.image!.Sprite!.Texture; // The callback may put another picture there.
            onShown?.Call();
            Save(texture, picture.ImageFormat, path);
        });
    }

    private static void Save(Texture2D texture, IImageFormat format, string path)
    {
        try
        {
            HostConsole.Log(FileUtils.Instance.UnifyPath(Path.GetDirectoryName(path)!));
            AtomicFile.Write(path, format.GetTextureData(texture));
        }
        catch (Exception error)
        {
            CLogger.Log($"保存图片失败，错误信息为{error.Message}");
        }
    }

    private sealed class CacheFolders
    {
        public string Thumbs = Application.PersistentDataPath + "/DynamicThumb";
        public string Details = Application.PersistentDataPath + "/DynamicDetail";
    }
}
