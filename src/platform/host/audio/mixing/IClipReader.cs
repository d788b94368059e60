namespace Host;

/// <summary>Plays a clip from its start, once or over and over.</summary>
internal interface IClipReader : ISoundReader
{
    bool Loop { get; set; }
}
