namespace Framework;

/// <summary>Destroys its node some time after its first frame.</summary>
[ScriptVisible]
public sealed class AutoDestroyDuration : SceneScript
{
    private float _startTime;

    /// <summary>In seconds of game time.</summary>
    [Stored]
    public float Duration { get; set; } = 0.01f;

    public static AutoDestroyDuration? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<AutoDestroyDuration>(node);

    protected override void OnFirstFrame() => _startTime = Time.GameTime;

    protected override void OnFrame()
    {
        if (Time.GameTime >= _startTime + Duration)
            SceneNodeUtil.Destroy(Node);
    }
}
