namespace Framework;

/// <summary>Two values that a node carries for the scripts.</summary>
[ScriptVisible]
public sealed class TriggerParam : SceneScript
{
    public float numberParam;
    public string? stringParam;

    public static TriggerParam? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<TriggerParam>(node);
}
