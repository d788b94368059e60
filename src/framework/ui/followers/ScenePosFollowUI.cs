using Framework;

namespace PjVumo;

/// <summary>Keeps its UI node over a fixed point of the scene.</summary>
[ScriptVisible]
public sealed class ScenePosFollowUI : SceneScript
{
    private WorldToUI _conversion;
    private Vector3 _followPos;
    private bool _isPaused;

    /// <summary>Adds another follower to the node at every call. An overlay canvas has no camera.</summary>
    public static ScenePosFollowUI Get(SceneNode node, Camera worldCamera, Camera? uiCamera, Pane plane2D)
    {
        var follower = node.AddComponent<ScenePosFollowUI>();
        follower._conversion = new WorldToUI(worldCamera, uiCamera, plane2D);
        return follower;
    }

    public void SetFollowPos(Vector3 pos) => _followPos = pos;

    /// <summary>Despite its name, true pauses following and false resumes it.</summary>
    public void SetFollowOn(bool isFollowOn) => _isPaused = isFollowOn;

    protected override void OnLateFrame()
    {
        if (!_isPaused && _conversion.Convert(_followPos) is { } point)
            Transform.Position = point;
    }

    protected override void OnDestroy() => _conversion = default;
}
