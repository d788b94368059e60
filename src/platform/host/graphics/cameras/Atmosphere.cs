namespace Host;

public enum FogMode
{
    Linear = 1,
    Exponential = 2,
    ExponentialSquared = 3,
}

/// <summary>The fog and the ambient light that every camera draws with.</summary>
[ScriptVisible]
public sealed class Atmosphere
{
    [ScriptHidden]
    public Atmosphere() { }

    public static Atmosphere Current => RunState.Of<Atmosphere>();

    public Color AmbientLight { get; set; } = new(0.35f, 0.35f, 0.35f);

    public bool Fog { get; set; }

    public FogMode FogMode { get; set; } = FogMode.ExponentialSquared;

    public Color FogColor { get; set; } = Color.Gray;

    /// <summary>For the two exponential modes.</summary>
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Where linear fog begins, as a distance in front of the camera.</summary>
    public float FogStart { get; set; }

    /// <summary>Where linear fog hides everything.</summary>
    public float FogEnd { get; set; } = 300;
}
