namespace Host;

/// <summary>What a camera wipes before it draws.</summary>
public enum ClearMode
{
    SolidColor,
    DepthOnly,
    Nothing,
}

/// <summary>Draws the source into the destination, as a rule with a blit. No destination stands for the screen.</summary>
public delegate void ScreenEffect(RenderTexture source, RenderTexture? destination);

/// <summary>
/// Draws what it sees onto the screen or into a texture, in every frame while it is enabled. It looks along +z.
/// </summary>
[ScriptVisible]
public sealed partial class Camera : SceneScript
{
    public const string MainTag = "MainCamera";

    /// <summary>Raised before the camera works out what it sees.</summary>
    public event Action<Camera>? BeforeCull;

    /// <summary>Raised after culling; a projection that is set now is the one drawn with.</summary>
    public event Action<Camera>? BeforeRender;

    /// <summary>The camera's picture passes through each of these in turn on its way to the target.</summary>
    public event ScreenEffect? Effects;

    /// <summary>The first enabled camera whose node has the tag "MainCamera".</summary>
    public static Camera? Main => RenderLoop.Current.Cameras.Find(static camera => camera.Node.Tag == MainTag);

    /// <summary>Cameras draw from the lowest depth to the highest, those with a target texture before the others.</summary>
    [Stored]
    public float Depth { get; set; }

    [Stored]
    public ClearMode ClearMode { get; set; }

    [Stored]
    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>The layers that the camera sees.</summary>
    [Stored]
    public int CullingMask { get; set; } = Layers.Everything;

    /// <summary>Where the picture goes; none, or a destroyed one, stands for the screen.</summary>
    [Stored]
    public RenderTexture? TargetTexture
    {
        get => field is { IsAlive: true } ? field : null;
        set;
    }

    /// <summary>Whether the picture that screen effects get is multisampled as the target texture is.</summary>
    [Stored]
    public bool AllowMultisampling { get; set; } = true;

    internal ScreenEffect? EffectChain => Effects;

    /// <summary>Draws now, enabled or not.</summary>
    public void Render() => RenderLoop.Current.Render(this);

    /// <summary>
    /// Draws now, for a picture that is taken once, such as a photo: the textures that its screen effects borrow and
    /// that had to be made for it go as soon as they are given back, and the picture's depth once its scene is drawn.
    /// The pixels are those that <see cref="Render"/> draws.
    /// </summary>
    [ScriptHidden]
    public void RenderOnce()
    {
        using (RunState.Of<TemporaryTextures>().DrawOnce())
            Render();
    }

    internal void RaiseBeforeCull() => Raise(BeforeCull);

    internal void RaiseBeforeRender() => Raise(BeforeRender);

    protected override void OnActivate() => RenderLoop.Current.Cameras.Add(this);

    protected override void OnDeactivate() => RenderLoop.Current.Cameras.Remove(this);

    private void Raise(Action<Camera>? notice)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(notice))
            HostConsole.Guard(this, listener);
    }
}
