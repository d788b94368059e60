/// <summary>A file format of the local picture cache.</summary>
public interface IImageFormat
{
    string GetExtensionName();

    byte[] GetTextureData(Texture2D texture);
}

/// <summary>For photos.</summary>
public sealed class JpgFormat : IImageFormat
{
    private const int Quality = 75;

    public string GetExtensionName() => ".jpg";

    public byte[] GetTextureData(Texture2D texture) => texture.EncodeToJpeg(Quality);
}

/// <summary>For pictures with clear parts.</summary>
public sealed class PngFormat : IImageFormat
{
    public string GetExtensionName() => ".png";

    public byte[] GetTextureData(Texture2D texture) => texture.EncodeToPng();
}
