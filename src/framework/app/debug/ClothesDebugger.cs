namespace PjVumo;

/// <summary>Marks a node for the tools that inspect clothes.</summary>
public sealed class ClothesDebugger : SceneScript;
