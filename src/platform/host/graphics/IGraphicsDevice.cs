namespace Host;

/// <summary>What turns draws into pixels. It copies assets when it first needs them, and again when they have changed.</summary>
public interface IGraphicsDevice
{
    /// <summary>The textures, meshes and game shaders that hold memory on the device.</summary>
    int LiveObjects { get; }

    /// <summary>The bytes that those objects hold, as far as the device counts them: the pictures and render targets.</summary>
    long LiveBytes { get; }

    /// <summary>The shader programs that are linked on the device, each of which holds much of the driver's memory.</summary>
    int Programs { get; }

    /// <summary>How often pixels or geometry have been sent to the device.</summary>
    int Uploads { get; }

    /// <summary>Chooses what the calls below work on. Null is the screen, at the size that <see cref="Screen"/> has.</summary>
    void SetTarget(RenderTexture? target);

    void Clear(Color? color, bool depthAndStencil);

    void Draw(in DrawBatch batch, int pass, in RenderState state, View view);

    /// <summary>Reads a rectangle that lies within the target, bottom row first.</summary>
    void ReadPixels(int x, int y, int width, int height, Span<Color32> pixels);

    /// <summary>Copies the screen into a texture of its size that is not multisampled.</summary>
    void CopyScreen(RenderTexture destination);

    /// <summary>Frees a render texture's depth and stencil. A later draw that needs them finds them cleared.</summary>
    void ReleaseDepth(RenderTexture target);

    /// <summary>
    /// Sends what has changed of a picture ahead of its next draw, and answers false where the device cannot take it yet.
    /// </summary>
    bool Upload(Texture2D picture);

    /// <summary>Frees the copies of assets that were dropped without being destroyed.</summary>
    void ReleaseAbandoned();

    /// <summary>Frees the copies of all assets, at the end of a run.</summary>
    void ReleaseAll();
}
