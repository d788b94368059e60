namespace Host;

/// <summary>A shape that rays can hit and that can act as a trigger area.</summary>
[ScriptVisible]
public abstract class Collider : SceneScript;
