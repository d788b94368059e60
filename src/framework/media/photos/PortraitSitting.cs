namespace Framework;

/// <summary>One model's time in a studio, shared by the cuts that are asked of it within a frame.</summary>
internal sealed class PortraitSitting
{
    private const int DefaultAndUiLayers = 33;
    private const float CameraSize = 3.6f;
    private static readonly Vector3 CameraPosition = new(-2.87f, 1.97f, -5.88f);

    /// <summary>A pooled studio is shared with photos, which do not expect a portrait's camera.</summary>
    private readonly (int Mask, bool Orthographic, float Size, Vector3 Position) _cameraBefore;

    private int _cutsToCome;

    public PortraitSitting(SceneNode? model, int width, int height)
    {
        (Model, Studio) = (model, Studios.Fetch(width, height)!);
        var (camera, layer) = (Studio.rtCamera, Studios.GetCullingLayer());
        _cameraBefore = (camera.CullingMask, camera.Orthographic, camera.OrthographicSize, camera.Transform.LocalPosition);
        SetUp(camera, (DefaultAndUiLayers | 1 << layer, Orthographic: true, CameraSize, CameraPosition));
        camera.Transform.LocalRotation = Quaternion.Identity;
        Studio.SetActive(true);

        // A pooled studio still holds the models of its last user.
        foreach (var stranger in SceneNodeUtil.GetChildren(Studio.targetContainer).Where(child => child != model))
            stranger.DestroyNow();
        if (model is { IsAlive: true })
            SceneNodeUtil.SetLayerRecursively(SceneNodeUtil.AddChildToParent(Studio.targetContainer, model), layer);
    }

    public SceneNode? Model { get; }

    /// <summary>None once the sitting has ended.</summary>
    public PhotoProducer? Studio { get; private set; }

    private static PhotoProducerCache Studios => PhotoProducerCache.Instance;

    public void Join() => _cutsToCome++;

    /// <summary>The last cut to leave ends the sitting.</summary>
    public void Leave()
    {
        if (--_cutsToCome == 0)
            End();
    }

    /// <summary>Destroys the model and gives the studio back.</summary>
    public void End()
    {
        if (Studio is { targetContainer.IsAlive: true, rtCamera.IsAlive: true })
        {
            SceneNodeUtil.ClearChildren(Studio.targetContainer);
            SetUp(Studio.rtCamera, _cameraBefore);
        }
        Studios.Return(Studio);
        Studio?.LetGoOfPicture();
        Studio = null;
    }

    private static void SetUp(Camera camera, (int Mask, bool Orthographic, float Size, Vector3 Position) view) =>
        (camera.CullingMask, camera.Orthographic, camera.OrthographicSize, camera.Transform.LocalPosition) = view;
}
