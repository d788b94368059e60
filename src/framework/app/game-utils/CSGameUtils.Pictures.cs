using Framework;

namespace PjVumo;

public static partial class CSGameUtils
{
    private const int Png = 1, Jpeg = 2;

    /// <summary>
    /// The point in front of the camera at which a model of that size, in world units, just fits a viewport, in pixels.
    /// </summary>
    public static Vector3 GetModelBestShowPositionForPhotoCamera(
        SceneNode? go, Camera camera, Vector2 viewportSize, Vector2 goSize)
    {
        var distance = goSize.Y / GeometryUtil.GetViewHeight(1, camera);
        var shown = GetModelFarFrustumViewportSize(camera, distance, goSize);
        for (var axis = 0; axis < 2; axis++)
        {
            if (shown[axis] - viewportSize[axis] > 1 && shown[axis] / viewportSize[axis] is var excess)
                (shown, distance) = (shown / excess, distance * excess);
        }
        return camera.Transform.Position + camera.Transform.Forward * distance;
    }

    /// <summary>Writes the texture as a PNG (type 1) or a JPEG (type 2). A failure is logged.</summary>
    public static void SaveTextureToPath(Texture2D tex2D, string savePath, int type, int quality, bool isDestoryTex2D) =>
        SaveTexture(tex2D, savePath, type, quality, isDestoryTex2D, afterwards: null);

    /// <summary>Writes the texture and hands the file to the device's album. The function is not called.</summary>
    public static void SaveTextureToAlbum(
        Texture2D tex2D, string savePath, int type, int quality, bool isDestoryTex2D,
        LuaFunction? luaFunction, LuaTable? luaTable) =>
        SaveTexture(tex2D, savePath, type, quality, isDestoryTex2D,
            () => NativeBridge.Call("com.quenlar.vumo.dqr.MainActivity.ctx", "SaveImageToGallery", savePath));

    /// <summary>A new texture with the source's pixels stretched over it, unblended. The source keeps the point filter.</summary>
    public static Texture2D Resize(Texture source, int newWidth, int newHeight)
    {
        var resized = new Texture2D(newWidth, newHeight);
        var target = RenderTexture.Active = RenderTexture.GetTemporary(newWidth, newHeight);
        source.Filter = TextureFilter.Point;
        Graphics.Blit(source, target);
        resized.ReadPixels(new Rect(0, 0, newWidth, newHeight));
        resized.Apply();
        RenderTexture.Active = null;
        RenderTexture.ReleaseTemporary(target);
        return resized;
    }

    /// <summary>Overrides a number for every renderer on the node and below it, leaving their materials shared.</summary>
    public static void SetMaterialBlock(SceneNode go, string name, float value) =>
        SetBlockValue(go, name, new Vector4(value, 0, 0, 0));

    /// <summary>Overrides a colour for every renderer on the node and below it, leaving their materials shared.</summary>
    public static void SetMaterialBlock(SceneNode go, string name, Color value) => SetBlockValue(go, name, value.AsVector());

    /// <summary>Switches a keyword of the own material of the node's renderer.</summary>
    public static void SetMaterialKeyword(SceneNode go, string keyword, bool value) =>
        (go.GetComponent<Renderer>() ?? throw new ArgumentException($"'{go.Name}' has no renderer."))
            .Material.SetKeyword(keyword, value);

    private static Vector2 GetModelFarFrustumViewportSize(Camera camera, float distance, Vector2 goSize)
    {
        var topLeft = camera.Transform.Position + camera.Transform.Forward * distance + new Vector3(-goSize.X, goSize.Y, 0) / 2;
        float PixelsTo(Vector3 offset) =>
            Vector3.Distance(camera.WorldToScreenPoint(topLeft), camera.WorldToScreenPoint(topLeft + offset));
        return new Vector2(PixelsTo(Vector3.UnitX * goSize.X), PixelsTo(-Vector3.UnitY * goSize.Y));
    }

    private static void SaveTexture(Texture2D texture, string path, int type, int quality, bool destroy, Action? afterwards)
    {
        if (type is not (Png or Jpeg))
        {
            HostConsole.LogError($"type illegal,type:{type}");
            return;
        }
        LoggingFailure(() =>
        {
            AtomicFile.Write(
                path.Contains('/') ? path : throw new ArgumentException($"The path '{path}' names no folder."),
                type == Png ? texture.EncodeToPng() : texture.EncodeToJpeg(quality));
            afterwards?.Invoke();
        });
        if (destroy)
            texture.Destroy();
    }

    private static void SetBlockValue(SceneNode node, string name, Vector4 value) =>
        SceneNodeUtil.ForEach(node, (name, value), static (Renderer renderer, (string Name, Vector4 Value) property) =>
        {
            var block = RunState.Of<SharedBlock>().Block;
            renderer.GetPropertyBlock(block);
            block.SetVector(property.Name, property.Value);
            renderer.SetPropertyBlock(block);
        });

    private sealed class SharedBlock
    {
        public PropertyBlock Block { get; } = new();
    }
}
