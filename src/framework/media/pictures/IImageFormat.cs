/// <summary>A file format of the local picture cache.</summary>
public interface IImageFormat
{
    string GetExtensionName();

    byte[] GetTextureData(Texture2D texture);
}
