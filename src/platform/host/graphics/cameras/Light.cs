namespace Host;

public enum LightKind
{
    /// <summary>Shines along the node's +z from infinitely far.</summary>
    Directional,

    /// <summary>Shines all around the node, fading to nothing at its range.</summary>
    Point,
}

/// <summary>A light without shadows. A camera draws with four at most: directional ones first, then the nearest.</summary>
[ScriptVisible]
public sealed class Light : SceneScript
{
    [Stored]
    public LightKind Kind { get; set; }

    [Stored]
    public Color Color { get; set; } = Color.White;

    [Stored]
    public float Intensity { get; set; } = 1;

    [Stored]
    public float Range { get; set; } = 10;

    protected override void OnActivate() => RenderLoop.Current.Lights.Add(this);

    protected override void OnDeactivate() => RenderLoop.Current.Lights.Remove(this);
}
