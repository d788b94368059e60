namespace Framework;

/// <summary>A photo studio: a set far from the game's world, with a camera that draws its models into a texture.</summary>
[ScriptVisible]
public sealed class PhotoProducer
{
    private const float FarClip = 1000;

    private bool _isDisposed;

    public PhotoProducer(int width, int height, int cullingMask, int depth, TextureFormat format, int antiAliasing)
    {
        renderTexture = new RenderTexture(width, height, depth, format) { Samples = antiAliasing };
        producerContainer = new SceneNode($"PhotoProducer_{PhotoProducerCounter.GetCounter()}");
        producerContainer.Transform.Position = PhotoProducerCounter.GenPosition();
        producerContainer.KeepAcrossScenes();
        targetContainer = SceneNodeUtil.AddNewChildToParent(producerContainer, "TargetContainer");

        rtCamera = SceneNodeUtil.AddNewChildToParent(producerContainer, "Camera").AddComponent<Camera>();
        (rtCamera.ClearMode, rtCamera.BackgroundColor) = (ClearMode.SolidColor, new Color(0, 0, 0, 0));
        (rtCamera.CullingMask, rtCamera.FarClip, rtCamera.TargetTexture) = (cullingMask, FarClip, renderTexture);
    }

    /// <summary>The studio's root. The camera draws while it is active.</summary>
    public SceneNode producerContainer { get; }

    /// <summary>The parent of the models.</summary>
    public SceneNode targetContainer { get; }

    public Camera rtCamera { get; }

    public RenderTexture renderTexture { get; }

    /// <summary>Destroys the studio with the models in it.</summary>
    public void Dispose()
    {
        _isDisposed = true;
        SceneNodeUtil.Destroy(producerContainer);
    }

    /// <summary>
    /// A destroyed studio's texture lasts for as long as its last picture is shown; a pooled one's is used again.
    /// </summary>
    internal void LetGoOfPicture()
    {
        if (_isDisposed)
            renderTexture.Destroy();
    }

    internal void SetActive(bool active)
    {
        if (producerContainer.IsAlive)
            producerContainer.SetActive(active);
    }
}
