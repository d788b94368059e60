namespace Framework;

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
