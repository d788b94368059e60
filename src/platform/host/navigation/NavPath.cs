namespace Host;

/// <summary>The answer of a path query; one can be used again and again.</summary>
[ScriptVisible]
public sealed class NavPath
{
    /// <summary>The start, each point where the way turns, and the end.</summary>
    public List<Vector3> Corners { get; } = [];
}
