namespace Framework;

/// <summary>The kinds of file that a resource handle can hold.</summary>
[ScriptVisible]
public static class ResourceType
{
    /// <summary>A bundle; in the Direct mode, the loose files that it would be made of.</summary>
    public const int ASSET_BUNDLE = 0;
    public const int BYTES = 1;
    public const int TEXT = 2;
    public const int TEXTURE = 3;
    public const int AUDIO_CLIP = 4;
}
