namespace Host;

public enum ImageType
{
    Simple,

    /// <summary>The sprite's borders keep their size; what is between them stretches.</summary>
    Sliced,

    /// <summary>The sprite's borders keep their size; what is between them repeats.</summary>
    Tiled,

    /// <summary>Only a part of the sprite is shown, as in a progress bar.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>From one side to the opposite one.</summary>
    Linear,

    /// <summary>Like the hand of a clock, from the middle of one side.</summary>
    Radial,
}

/// <summary>The side that a fill starts from, in clockwise order.</summary>
public enum FillOrigin
{
    Left,
    Top,
    Right,
    Bottom,
}

/// <summary>Shows a sprite; without one, a rectangle of its colour.</summary>
[ScriptVisible]
public class Image : Graphic, ILayoutSource
{
    /// <summary>A sprite with this many pixels per unit has one pixel for each unit of a canvas.</summary>
    private const float ReferencePixelsPerUnit = 100;

    [Stored]
    public Sprite? Sprite { get; set => SetContent(ref field, value); }

    /// <summary>Shown in place of the sprite while it is set.</summary>
    public Sprite? OverrideSprite { get; set => SetContent(ref field, value); }

    [Stored]
    public ImageType Type { get; set => SetContent(ref field, value); }

    /// <summary>Whether a simple or filled image keeps the sprite's proportions within the pane.</summary>
    [Stored]
    public bool PreserveAspect { get; set => SetShape(ref field, value); }

    /// <summary>Whether a sliced or tiled image draws what is inside the borders.</summary>
    [Stored]
    public bool FillCenter { get; set => SetShape(ref field, value); } = true;

    [Stored]
    public FillMethod FillMethod { get; set => SetShape(ref field, value); }

    [Stored]
    public FillOrigin FillOrigin { get; set => SetShape(ref field, value); }

    [Stored]
    public bool FillClockwise { get; set => SetShape(ref field, value); } = true;

    /// <summary>How much of a filled image is shown, from 0 to 1.</summary>
    [Stored]
    public float FillAmount { get; set => SetShape(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>The override sprite, else the sprite; one that was destroyed does not count.</summary>
    public Sprite? ShownSprite => Usable(OverrideSprite) ?? Usable(Sprite);

    /// <summary>The shown sprite's pixels for each unit of the canvas.</summary>
    public float PixelsPerUnit => (ShownSprite?.PixelsPerUnit ?? ReferencePixelsPerUnit) / ReferencePixelsPerUnit;

    public bool HasBorder => ShownSprite is { } sprite && sprite.Border != default;

    public override Texture MainTexture => ShownSprite?.Texture ?? Material.MainTexture ?? base.MainTexture;

    private Vector2 NativeSize => (ShownSprite?.Rect.Size ?? default) / PixelsPerUnit;

    /// <summary>Gives the pane the size of the sprite.</summary>
    public void SetNativeSize()
    {
        if (ShownSprite is not null)
            (Pane.AnchorMax, Pane.SizeDelta) = (Pane.AnchorMin, NativeSize);
    }

    LayoutSizes ILayoutSource.Measure(int axis)
    {
        var border = (ShownSprite?.Border ?? default) / PixelsPerUnit;
        var stretches = Type is ImageType.Sliced or ImageType.Tiled;
        return new LayoutSizes(0, stretches ? border[axis] + border[axis + 2] : NativeSize[axis], -1);
    }

    protected override void FillMesh(UIMesh mesh)
    {
        var (sprite, uv) = (ShownSprite, ShownSprite?.OuterUv ?? new Rect(0, 0, 1, 1));
        if (Type == ImageType.Filled && FillMethod == FillMethod.Linear)
            ImageMeshes.AddLinearFill(mesh, this, FittedArea(), uv);
        else if (Type == ImageType.Filled)
            ImageMeshes.AddRadialFill(mesh, this, FittedArea(), uv);
        else if (sprite is not null && (Type == ImageType.Tiled || (Type == ImageType.Sliced && HasBorder)))
            ImageMeshes.AddSlices(mesh, this, sprite);
        else
            mesh.AddRect(FittedArea(), Color, uv);
    }

    private static Sprite? Usable(Sprite? sprite) => sprite is { IsAlive: true, Texture.IsAlive: true } ? sprite : null;

    private Rect FittedArea()
    {
        if (!PreserveAspect || NativeSize is not { X: > 0, Y: > 0 } native)
            return Pane.Rect;
        var size = native * Math.Min(Pane.Size.X / native.X, Pane.Size.Y / native.Y);
        return new Rect(-size * Pane.Pivot, size);
    }
}
