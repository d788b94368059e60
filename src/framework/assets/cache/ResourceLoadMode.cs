namespace Framework;

/// <summary>Where the game's files come from.</summary>
[ScriptVisible]
public enum ResourceLoadMode
{
    /// <summary>The loose files of the game's folder.</summary>
    Direct,

    /// <summary>What was packed with the game, or installed by an update.</summary>
    AssetBundle,

    /// <summary>Packed content under the remote root.</summary>
    RemoteAssetBundle,
}
