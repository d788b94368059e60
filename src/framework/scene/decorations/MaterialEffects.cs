namespace Framework;

/// <summary>Shifts the colour of its node's material between two hues, saturations and alphas, by a curve over time.</summary>
public sealed class ShiftMaterialColor_ForArtist : SceneScript
{
    public Curve curve = new();
    public float h0, h1, s0, s1, v, a0, a1;

    /// <summary>The time on the curve; it starts up to half the random time earlier or later.</summary>
    public float offsetTime, randomTime;

    /// <summary>Stored with the scene, and not used.</summary>
    public float speed;

    private Material? targetMat;

    protected override void OnFirstFrame()
    {
        if (randomTime > 0)
            offsetTime += (RandomNumbers.Value - 0.5f) * randomTime;
        targetMat = GetComponent<Renderer>()?.Material;
        Enabled = targetMat is not null;
    }

    protected override void OnFrame()
    {
        var blend = curve.Evaluate(offsetTime += Time.DeltaTime);
        targetMat?.Color = Color.FromHsv(Maths.Lerp(h0, h1, blend), Maths.Lerp(s0, s1, blend), v) with { A = Maths.Lerp(a0, a1, blend) };
    }
}

/// <summary>Scrolls the texture of its node's material. Speeds are whole textures a second.</summary>
public sealed class ScrollMaterialUV_ForArtist : SceneScript
{
    public float scrollSpeed_X, scrollSpeed_Y = 0.5f;

    /// <summary>The width of the range around each speed that the real one is drawn from.</summary>
    public float Random_X, Random_Y;

    public float originX, originY;
    public bool isOffsetXRandom, isOffsetYRandom;

    private Renderer? _renderer;

    protected override void OnFirstFrame()
    {
        _renderer = GetComponent<Renderer>();
        Enabled = _renderer is not null;
        (originX, originY) = (isOffsetXRandom ? RandomNumbers.Value : originX, isOffsetYRandom ? RandomNumbers.Value : originY);
        scrollSpeed_X += (RandomNumbers.Value - 0.5f) * Random_X;
        scrollSpeed_Y += (RandomNumbers.Value - 0.5f) * Random_Y;
    }

    protected override void OnFrame() => _renderer?.Material.MainTextureOffset =
        new Vector2((Time.GameTime * scrollSpeed_X + originX) % 1, (Time.GameTime * scrollSpeed_Y + originY) % 1);
}

/// <summary>Plays a sheet of pictures on its node's material, left to right and top row first. The node is inactive before and after.</summary>
public sealed class FrameAnimator_ForArtist : SceneScript
{
    /// <summary>Stored with the scene, and not used.</summary>
    public int tileWidth = 100, tileHeight = 100;

    public int column = 1, row = 1;
    public float fps = 60;
    public bool isLoop;
    public int playTimes = 1;
    public float delayTime;
    public bool isPlay = true;

    private int currentTileIndex;
    private int currentPlayTimes;
    private float passTime;
    private Renderer? render;

    protected override void OnFirstFrame()
    {
        render = GetComponent<Renderer>();
        if (render is null || delayTime > 0)
            Node.SetActive(false);
        if (render is not null && delayTime > 0)
            CallLater(delayTime, DelayFunc);
        else if (render is not null)
            ShowNextFrame();
    }

    protected override void OnFrame()
    {
        if (!isPlay || (passTime += Time.DeltaTime) < 1 / fps)
            return;
        passTime -= 1 / fps;
        ShowNextFrame();
    }

    private void DelayFunc()
    {
        Node.SetActive(true);
        ShowNextFrame();
    }

    private void ShowNextFrame()
    {
        if (render is null || (!isLoop && currentPlayTimes >= playTimes))
        {
            isPlay = false;
            Node.SetActive(false);
            return;
        }
        var uvSize = render.Material.MainTextureScale = new Vector2(1f / column, 1f / row);
        render.Material.MainTextureOffset = new Vector2(uvSize.X * (currentTileIndex % column), 1 - uvSize.Y * (currentTileIndex / column + 1));
        if (++currentTileIndex >= column * row)
            (currentTileIndex, currentPlayTimes) = (0, currentPlayTimes + 1);
    }
}

/// <summary>Gives the renderers of its node, and of the active nodes below, a place in the order of drawing.</summary>
public sealed class RenderQueueModifier_ForArtist : SceneScript
{
    public int renderQueue = RenderQueues.Transparent;

    /// <summary>Stored with the scene for the authoring tools.</summary>
    public int shareID = -1, currentID;

    protected override void OnFirstFrame()
    {
        foreach (var renderer in Node.GetComponentsInChildren<Renderer>())
            renderer.Material.RenderQueue = renderQueue;
    }
}
