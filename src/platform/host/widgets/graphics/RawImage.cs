namespace Host;

/// <summary>Shows a texture, or a rectangle of it.</summary>
[ScriptVisible]
public class RawImage : Graphic
{
    [Stored]
    public Texture? Texture { get; set => SetContent(ref field, value); }

    /// <summary>The texture coordinates that the pane spans.</summary>
    [Stored]
    public Rect UvRect { get; set => SetShape(ref field, value); } = new(0, 0, 1, 1);

    public override Texture MainTexture => Texture is { IsAlive: true } ? Texture : Material.MainTexture ?? base.MainTexture;

    /// <summary>Gives the pane one unit for each pixel that it shows.</summary>
    public void SetNativeSize()
    {
        if (Texture is { IsAlive: true })
            (Pane.AnchorMax, Pane.SizeDelta) = (Pane.AnchorMin, new Vector2(Texture.Width, Texture.Height) * UvRect.Size);
    }

    protected override void FillMesh(UIMesh mesh) => mesh.AddRect(Pane.Rect, Color, UvRect);
}
