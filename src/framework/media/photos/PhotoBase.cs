namespace Framework;

/// <summary>Shows models in a UI node, through a photo studio that draws only while the node is active.</summary>
[ScriptVisible]
public sealed class PhotoBase : SceneScript
{
    /// <summary>The studio whose picture is shown, which it still is after TurnOff.</summary>
    private PhotoProducer? _shown;

    public bool IsOn => producer is not null;

    /// <summary>The studio, from TurnOn to TurnOff.</summary>
    public PhotoProducer? producer { get; private set; }

    private static PhotoProducerCache Studios => PhotoProducerCache.Instance;

    /// <summary>Set up on first use, since a script may turn the photo on before its node has ever been active.</summary>
    private RawImage Picture => field ??= AddPicture();

    public static PhotoBase Add(SceneNode node) => SceneNodeUtil.AddComponentOnce<PhotoBase>(node);

    /// <summary>Takes a studio of the node's size, unless one is held.</summary>
    public void TurnOn() => TurnOn(Picture.Pane.Rect.Width, Picture.Pane.Rect.Height);

    public void TurnOn(float width, float height)
    {
        producer ??= Studios.Fetch((int)MathF.Ceiling(width), (int)MathF.Ceiling(height));
        if (producer is null)
            return;
        if (_shown != producer)
            _shown?.LetGoOfPicture();
        (_shown, Picture.Texture) = (producer, producer.renderTexture);
        producer.SetActive(Node.ActiveInHierarchy);
    }

    /// <summary>Gives the studio back, with the models that are still in it.</summary>
    public void TurnOff()
    {
        Studios.Return(producer);
        producer = null;
    }

    /// <summary>Moves a model into the studio and onto its layer: with its descendants, or the node alone.</summary>
    public void ShowTarget(SceneNode target, bool allSameLayer)
    {
        if (producer is null)
            return;
        if (allSameLayer)
            SceneNodeUtil.SetLayerRecursively(target, Studios.GetCullingLayer());
        else
            target.Layer = Studios.GetCullingLayer();
        SceneNodeUtil.AddChildToParent(producer.targetContainer, target);
    }

    /// <summary>Destroys the models in the studio.</summary>
    public void RemoveAllTargets()
    {
        if (producer is not null)
            SceneNodeUtil.ClearChildren(producer.targetContainer);
    }

    public void SetCameraPosition(float x, float y, float z) => producer?.rtCamera.Transform.LocalPosition = new Vector3(x, y, z);

    /// <summary>In degrees.</summary>
    public void SetCameraRotation(float x, float y, float z) =>
        producer?.rtCamera.Transform.LocalEulerAngles = new Vector3(x, y, z);

    public void EnableClick(bool enabled) => Picture.RaycastTarget = enabled;

    protected override void OnInit() => _ = Picture;

    protected override void OnActivate() => producer?.SetActive(true);

    protected override void OnDeactivate() => producer?.SetActive(false);

    protected override void OnDestroy()
    {
        TurnOff();
        _shown?.LetGoOfPicture();
    }

    private RawImage AddPicture()
    {
        var picture = SceneNodeUtil.AddComponentOnce<RawImage>(Node);
        (picture.RaycastTarget, picture.Texture, picture.Material) = (false, null, Studios.GetPhotoMaterial());
        return picture;
    }
}
