namespace Framework;

/// <summary>How a scene looks over one day, from midnight at 0 to midnight at 1.</summary>
[ScriptVisible]
public sealed class SceneTimeSetting : SceneScript
{
    /// <summary>An hour for the scene's own use; the controller does not read it.</summary>
    public float time;

    /// <summary>The night colour, which tints the scenery.</summary>
    public Gradient color = new();

    public Gradient fogColor = new();

    /// <summary>The blend from the day's textures to the night's.</summary>
    public Curve texLerp = new();
}
