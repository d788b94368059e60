/// <summary>Tries out texture packing: shows its textures, packed into one, on the sprite renderer of the node "sp".</summary>
public sealed class TestPixels : SceneScript
{
    private const int FirstSide = 128;
    private const int LargestSide = 2048;
    private const int Padding = 4;

    public Texture2D[] textures = [];

    protected override void OnFirstFrame()
    {
        var renderer = SceneNode.Find("sp")?.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException("There is no node \"sp\" with a sprite renderer.");
        var packed = new Texture2D(FirstSide, FirstSide);
        TexturePacker.Pack(packed, textures, Padding, LargestSide, PackingRule.BestLongSide);
        renderer.Sprite = new Sprite(packed, new Rect(0, 0, packed.Width, packed.Height), Vector2.Zero, 100);
    }
}
