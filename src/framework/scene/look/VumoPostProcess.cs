namespace Framework;

/// <summary>Bloom and falling snow over the picture of its node's camera.</summary>
[ScriptVisible]
public class VumoPostProcess : SceneScript
{
    private const int k_MaxPyramidBlurLevel = 8;
    private const int PrefilterPass = 0, DownsamplePass = 1, UpsamplePass = 2, CompositePass = 3;

    public bool UseBloom = true;

    /// <summary>How strong the bloom is.</summary>
    public float bloomFactor = 0.5f;

    /// <summary>How far it spreads: the whole part is the number of halvings, from 1 to 8.</summary>
    public float bloomRadius = 2;

    public bool enableSnow;

    /// <summary>The wind across and up the screen, the size of the flakes, and the speed of their fall.</summary>
    public Vector4 snowParams = new(0, 0, 1, 1);

    /// <summary>From 0 to 1.</summary>
    public float snowDensity = 1;

    public Color snowColor = Color.White;

    /// <summary>The shader of the four passes, found by its name when the effect starts.</summary>
    public Shader? BloomShader;

    private readonly RenderTexture[] m_BlurBuffer = new RenderTexture[k_MaxPyramidBlurLevel];
    private Material? BloomMat;
    private Camera? mainCamera;
    private bool _isAttached;

    public static VumoPostProcess Get(SceneNode node, float bloomFactor, float bloomRadius)
    {
        var effect = SceneNodeUtil.AddComponentOnce<VumoPostProcess>(node);
        (effect.bloomFactor, effect.bloomRadius) = (bloomFactor, bloomRadius);
        return effect;
    }

    public void SetSnow(float x, float y, float z, float w, float density, float r, float g, float b, float a) =>
        (enableSnow, snowParams, snowDensity, snowColor) = (true, new Vector4(x, y, z, w), density, new Color(r, g, b, a));

    public void CancelSnow() => enableSnow = false;

    protected override void OnFirstFrame()
    {
        mainCamera = GetComponent<Camera>()
            ?? throw new InvalidOperationException($"VumoPostProcess needs a camera on '{Name}'.");
        mainCamera.AllowMultisampling = false;
        BloomShader = ShaderCache.Find("Hidden/ImageEffect/BloomEffect")!;
        BloomMat = new Material(BloomShader);
    }

    /// <summary>With nothing to add, the camera draws straight to its target and saves a pass over the whole screen.</summary>
    protected override void OnLateFrame() => Attach(BloomMat is not null && (UseBloom || enableSnow));

    protected override void OnDeactivate() => Attach(false);

    private void Attach(bool attached)
    {
        if (attached && !_isAttached)
            mainCamera!.Effects += Draw;
        else if (!attached && _isAttached)
            mainCamera!.Effects -= Draw;
        _isAttached = attached;
    }

    private void Draw(RenderTexture source, RenderTexture? destination)
    {
        var material = BloomMat!;
        var bloom = UseBloom ? Bloom(source, material) : null;
        material.SetKeyword("_EnableBloom", UseBloom);
        material.SetTexture("_TempTex", bloom);
        material.SetFloat("_bloomFactor", bloomFactor);
        material.SetKeyword("_EnableSnow", enableSnow);
        material.SetVector("_snowParams", snowParams);
        material.SetVector("_camPos", new Vector4(Transform.Position, 0));
        material.SetFloat("_snowDensity", 1 - snowDensity);
        material.SetColor("_snowColor", snowColor);
        Graphics.Blit(source, destination, material, CompositePass);
        RenderTexture.ReleaseTemporary(bloom);
    }

    /// <summary>Halves the bright parts level by level, then doubles them back up. The result is a temporary texture.</summary>
    private RenderTexture Bloom(RenderTexture source, Material material)
    {
        var levels = Math.Clamp((int)bloomRadius, 1, k_MaxPyramidBlurLevel);
        material.SetFloat("_samplerScale", bloomRadius + 0.5f - (int)bloomRadius);
        material.SetTexture("_TempTex", null);
        var bright = Through(source, source.Width / 2, source.Height / 2, material, PrefilterPass);
        var current = bright;
        for (var level = 0; level < levels; level++)
            current = m_BlurBuffer[level] = Through(current, current.Width / 2, current.Height / 2, material, DownsamplePass);
        RenderTexture.ReleaseTemporary(bright);

        for (var level = levels - 2; level >= 0; level--)
        {
            var (smaller, halved) = (current, m_BlurBuffer[level]);
            material.SetTexture("_TempTex", halved);
            current = Through(smaller, halved.Width, halved.Height, material, UpsamplePass);
            RenderTexture.ReleaseTemporary(smaller);
            RenderTexture.ReleaseTemporary(halved);
        }
        return current;
    }

    private static RenderTexture Through(RenderTexture source, int width, int height, Material material, int pass)
    {
        var target = RenderTexture.GetTemporary(width, height);
        Graphics.Blit(source, target, material, pass);
        return target;
    }
}
