namespace Framework;

/// <summary>Knows where game files live, and turns a resource path into the place that it is read from.</summary>
[ScriptVisible]
public sealed partial class FileUtils : Singleton<FileUtils>
{
    public const string DirectRootPath = "Assets/GameAssets/";

    /// <summary>What the name of every asset in a bundle begins with.</summary>
    public const string AssetRootInBundle = "assets/gameassets/";
    public const string LuaBundleRootDir = "luascripts";
    public const string LuaBytesRootDir = "luabytes";
    public const string LuaBytesExt = ".bytes";
    public const string ASSET_BUNDLE_EXTENSION = ".data";
    public const string Extension_Animator = ".controller";
    public const string Extension_SkeletonData = "_skeletondata.asset";
    public const string LuartScripts = LuaBundleRootDir + "/luart";
    public const string BootstrapScripts = LuaBundleRootDir + "/bootstrap";
    public const string LuartScriptsBundle = LuartScripts + ASSET_BUNDLE_EXTENSION;
    public const string BootstrapScriptsBundle = BootstrapScripts + ASSET_BUNDLE_EXTENSION;

    private readonly HashSet<string> _localNewFlags = [];

    public static string[] Extension_Texture => [".jpg", ".png", ".tga", ".exr"];

    public static string[] Extension_Material => [".mat"];

    public static string[] Extension_SceneNode => [".fbx", ".template"];

    public static string[] Extension_Text => [".txt", ".xml"];

    /// <summary>The folder of the packaged content of all platforms. Like every root, it ends with a slash.</summary>
    public static string RawContentPath { get => Roots.RawContent; set => Roots.RawContent = value; }

    /// <summary>The prefix of the address of a file inside an application package.</summary>
    public static string FILE_SYMBOL { get => Roots.PackagePrefix; set => Roots.PackagePrefix = value; }

    /// <summary>The prefix that makes an address of a full path.</summary>
    public static string OUTER_FILE_SYMBOL { get => Roots.FilePrefix; set => Roots.FilePrefix = value; }

    /// <summary>The content that came with the game.</summary>
    public static string PackageResRootPath { get => Roots.Package; set => Roots.Package = value; }

    /// <summary>The content that updates have installed.</summary>
    public static string LocalResRootPath { get => Roots.Local; set => Roots.Local = value; }

    /// <summary>Where the hot update downloads to.</summary>
    public static string LocalTempResRootPath { get => Roots.Temp; set => Roots.Temp = value; }

    /// <summary>Where group downloads go.</summary>
    public static string LocalTempResRootPath2 { get => Roots.Temp2; set => Roots.Temp2 = value; }

    public static string? RemoteResRootPath { get => Roots.Remote; set => Roots.Remote = value; }

    /// <summary>Whether an update has installed a file. The version records supply it once they have read their list.</summary>
    internal Func<string, bool>? IsInstalledLocally { get; set; }

    private static RootPaths Roots => RunState.Of<RootPaths>();

    /// <summary>Sets the roots. No folder is made.</summary>
    public void Init()
    {
        RawContentPath = Application.ContentPath + "/";
        FILE_SYMBOL = "jar:file://";
        OUTER_FILE_SYMBOL = "file://";
        PackageResRootPath = $"{RawContentPath}{OSDef.RunOS}/";
        LocalResRootPath = $"{Application.PersistentDataPath}/RawContent/{OSDef.RunOS}/";
        LocalTempResRootPath = LocalResRootPath + "Temp/";
        LocalTempResRootPath2 = LocalResRootPath + "Temp2/";
    }

    /// <summary>Sets the address or folder whose platform folder the RemoteAssetBundle mode reads.</summary>
    public void SetRemoteResRootPath(string remoteResRoot) =>
        RemoteResRootPath = $"{remoteResRoot}{(remoteResRoot.EndsWith('/') ? "" : "/")}{OSDef.RunOS}/";

    public void SetLocalNew(string resPath) => _localNewFlags.Add(resPath);

    public bool IsLocalNew(string resPath) => _localNewFlags.Contains(resPath);

    public string GetAssetNameInBundle(string resPath) => AssetRootInBundle + resPath;

    /// <summary>The path with forward slashes.</summary>
    public string UnifyPath(string path) => path.Replace('\\', '/');

    /// <summary>The text from the last dot of the whole path on, or the empty text.</summary>
    public string GetFileExtention(string file) => file.LastIndexOf('.') is >= 0 and var dot ? file[dot..] : "";

    /// <summary>The class of asset that a file with this extension stands for, if it is one of the listed kinds.</summary>
    public Type? GetAssetTypeByExtension(string file) => GetFileExtention(file).ToLowerInvariant() switch
    {
        var extension when Extension_SceneNode.Contains(extension) => typeof(SceneNode),
        var extension when Extension_Material.Contains(extension) => typeof(Material),
        var extension when Extension_Texture.Contains(extension) => typeof(Texture2D),
        var extension when Extension_Text.Contains(extension) => typeof(Folio),
        Extension_Animator => AssetImporters.TypeOf(Extension_Animator),
        _ => null,
    };

    /// <summary>The path or address that a resource of that ResourceType is read from in the current load mode.</summary>
    public string FullPathForFile(string resPath, int resType)
    {
        var mode = ResourceCache.Instance.resLoadMode;
        if (mode == ResourceLoadMode.Direct)
            return DirectRootPath + resPath;
        var file = resType == ResourceType.ASSET_BUNDLE ? BundleFileOf(resPath) : resPath;
        if (mode == ResourceLoadMode.AssetBundle)
            return (IsInstalledLocally?.Invoke(file) == true ? LocalResRootPath : PackageResRootPath) + file;
        var root = RemoteResRootPath ?? "";
        return root.StartsWith("http", StringComparison.Ordinal) ? root + file : $"file://{root}{file}";
    }

    /// <summary>The name of the file that holds the bundle of a resource path.</summary>
    [ScriptHidden]
    public static string BundleFileOf(string resPath) =>
        resPath.EndsWith(ASSET_BUNDLE_EXTENSION, StringComparison.Ordinal) ? resPath : resPath + ASSET_BUNDLE_EXTENSION;

    private sealed class RootPaths
    {
        public string RawContent = "";
        public string PackagePrefix = "";
        public string FilePrefix = "";
        public string Package = "";
        public string Local = "";
        public string Temp = "";
        public string Temp2 = "";
        public string? Remote;
    }
}
