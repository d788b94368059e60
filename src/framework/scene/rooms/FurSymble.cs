namespace PjVumo;

/// <summary>Marks its node as a piece of furniture.</summary>
[ScriptVisible]
public sealed class FurSymble : SceneScript;
