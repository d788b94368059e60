/// <summary>For pictures with clear parts.</summary>
public sealed class PngFormat : IImageFormat
{
    public string GetExtensionName() => ".png";

    public byte[] GetTextureData(Texture2D texture) => texture.EncodeToPng();
}
