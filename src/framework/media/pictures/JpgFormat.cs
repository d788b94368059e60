/// <summary>For photos.</summary>
public sealed class JpgFormat : IImageFormat
{
    private const int Quality = 75;

    public string GetExtensionName() => ".jpg";

    public byte[] GetTextureData(Texture2D texture) => texture.EncodeToJpeg(Quality);
}
