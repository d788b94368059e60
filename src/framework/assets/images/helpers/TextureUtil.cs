namespace Framework;

/// <summary>Saves, rescales and blends small pictures, pixel by pixel.</summary>
[ScriptVisible]
public static class TextureUtil
{
    /// <summary>Writes the texture as a JPEG file, then destroys it.</summary>
    public static void SaveTextureToPath(Texture2D tex2D, string savePath)
    {
        AtomicFile.Write(savePath, tex2D.EncodeToJpeg());
        tex2D.Destroy();
    }

    /// <summary>A new texture of that size, sampled bilinearly from the source.</summary>
    public static Texture2D ScaleTexture(Texture2D source, int targetWidth, int targetHeight)
    {
        var result = new Texture2D(targetWidth, targetHeight, source.Format);
        for (var y = 0; y < targetHeight; y++)
        {
            for (var x = 0; x < targetWidth; x++)
                result.SetPixel(x, y, source.GetPixelBilinear((float)x / targetWidth, (float)y / targetHeight));
        }
        result.Apply();
        return result;
    }

    /// <summary>
    /// Blends the source into the target with its lower left corner at that pixel. What it covers becomes opaque.
    /// </summary>
    public static void DrawTexture(Texture2D source, Texture2D target, int startPosX, int startPosY)
    {
        for (var y = Math.Max(startPosY, 0); y < Math.Min(startPosY + source.Height, target.Height); y++)
        {
            for (var x = Math.Max(startPosX, 0); x < Math.Min(startPosX + source.Width, target.Width); x++)
            {
                var over = source.GetPixel(x - startPosX, y - startPosY);
                target.SetPixel(x, y, Color.Lerp(target.GetPixel(x, y), over, over.A) with { A = 1 });
            }
        }
        target.Apply();
    }
}
