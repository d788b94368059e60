namespace Framework;

/// <summary>Spares a weak device pixels: those of the scene alone, under a sharp UI, or those of the whole screen.</summary>
[ScriptVisible]
public sealed class SceneResolution : SingletonSceneScript<SceneResolution>
{
    private const int DepthBits = 32;

    private Camera[] _sceneCameras = [];
    private SceneNode? _clearCamera;
    private RenderTexture? _sceneRenderTexture;
    private RawImage? _sceneRawImage;
    private Material? _rtMaterial;
    private Vector2 _originalSize;
    private Vector2 _size;
    private bool _isEnable;

    /// <summary>The size of the scene's texture, as a fraction of the screen's.</summary>
    public float percent { get; private set; } = 1;

    /// <summary>The size of the screen, as a fraction of what it was at first.</summary>
    public float directPercent { get; private set; } = 1;

    public static SceneResolution? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<SceneResolution>(node);

    /// <summary>Switches drawing the scene through a texture on or off. The next SetResolution makes the texture.</summary>
    public void EnableAdjustResolution(bool isEnable)
    {
        if (isEnable == _isEnable)
            return;
        (_isEnable, percent) = (isEnable, 1);
        if (_clearCamera is { IsAlive: true })
            _clearCamera.SetActive(isEnable);
        if (!isEnable)
            UseTexture(null);
    }

    /// <summary>Sets the size and the samples of the scene's texture. A fraction outside 0 to 1 is the full size.</summary>
    public void SetResolution(float percent, int antiAliasing)
    {
        this.percent = percent is > 0 and <= 1 ? percent : 1;
        _size = Vector2.Round(ScreenView.Size * this.percent);
        if (!_isEnable)
            return;
        if (_sceneRawImage is not { IsAlive: true })
            _sceneRawImage = NewRawImage();
        var (width, height) = (Math.Max((int)_size.X, 1), Math.Max((int)_size.Y, 1));
        UseTexture(new RenderTexture(width, height, DepthBits) { Samples = Math.Max(antiAliasing, 1) });
    }

    /// <summary>Gives the whole screen a fraction of its first size, two frames from now.</summary>
    public void SetDirectResolution(float percent) => StartRoutine(ResizeScreen(percent));

    /// <summary>Sets the material that the scene's texture is shown with.</summary>
    public void SetMaterial(Material? mat)
    {
        _rtMaterial = mat;
        if (_sceneRawImage is { IsAlive: true })
            _sceneRawImage.Material = mat;
    }

    /// <summary>Has a camera that was made later draw into the scene's texture, if there is one.</summary>
    public void JudgeCameraTargetTexture(SceneNode target)
    {
        if (_sceneRenderTexture is null)
            return;
        var camera = Required.On<Camera>(target);
        camera.TargetTexture = _sceneRenderTexture;
        _sceneCameras = [.. _sceneCameras.Where(known => known.IsAlive).Union([camera])];
    }

    public void GetOriginalResolution(out float width, out float height) => (width, height) = (_originalSize.X, _originalSize.Y);

    /// <summary>The size that was last asked for, of the texture or of the screen.</summary>
    public void GetCurrentResolution(out float width, out float height) => (width, height) = (_size.X, _size.Y);

    protected override void OnInit()
    {
        base.OnInit();
        _originalSize = ScreenView.Size;
        _sceneCameras = Required.At<Transform>("MainCamera").Node.GetComponentsInChildren<Camera>(includeInactive: true);
        _clearCamera = SceneNode.Find("ClearCamera");
        _clearCamera?.SetActive(false);
    }

    protected override void OnTeardown()
    {
        EnableAdjustResolution(false);
        base.OnTeardown();
    }

    private RawImage NewRawImage()
    {
        var parent = Required.At<Transform>("SCENEROOT2D/MAP").Node;
        var node = SceneNodeUtil.AddNewChildToParent(parent, "SceneRT");
        node.Layer = parent.Layer;
        var image = node.AddComponent<RawImage>();
        (image.RaycastTarget, image.Material) = (false, _rtMaterial);
        image.Pane.Stretch();
        return image;
    }

    private void UseTexture(RenderTexture? texture)
    {
        foreach (var camera in _sceneCameras.Where(camera => camera.IsAlive))
            camera.TargetTexture = texture;
        _sceneRenderTexture?.DestroyNow();
        _sceneRenderTexture = texture;
        if (_sceneRawImage is not { IsAlive: true })
            return;
        _sceneRawImage.Texture = texture;
        _sceneRawImage.Node.SetActive(texture is not null);
    }

    private IEnumerator<Wait> ResizeScreen(float fraction)
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        (directPercent, _size) = (fraction, Vector2.Round(_originalSize * fraction));
        Screen.SetResolution((int)_size.X, (int)_size.Y);
    }
}
