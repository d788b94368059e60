/// <summary>
/// Draws the sprites of the <see cref="UIGraphicText"/> above it, in that text's space: give it the same origin.
/// </summary>
public sealed class UIGraphicTextSprites : Graphic
{
    private readonly List<(Rect Box, Rect Uv)> _quads = [];

    public EmojiSpriteAsset? m_spriteAsset;

    public UIGraphicTextSprites() => RaycastTarget = false;

    public override Texture MainTexture => m_spriteAsset?.FirstSprite?.Texture ?? base.MainTexture;

    /// <summary>Shows each tag's frame for that step of the animation.</summary>
    internal void Show(List<SpriteTagInfor> tags, int step)
    {
        _quads.Clear();
        foreach (var tag in tags)
        {
            if (tag.boxe is { } box && m_spriteAsset is not null)
                _quads.Add((box, m_spriteAsset.UvOf(tag.frames[step % tag.frames.Length])));
        }
        SetVerticesDirty();
        SetMaterialDirty();
    }

    protected override void FillMesh(UIMesh mesh)
    {
        foreach (var (box, uv) in _quads)
            mesh.AddRect(box, Color, uv);
    }
}
