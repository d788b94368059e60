namespace Framework;

/// <summary>Hides a node once the camera has passed it along z by a distance.</summary>
public sealed class AutoHideWithCamera : SceneScript
{
    public SceneNode? target;
    public float hideDistance;

    private Transform? _mainCameraTrans;

    protected override void OnFirstFrame() => _mainCameraTrans = GoUtil.FindSceneRootChild("MainCamera")?.Transform;

    protected override void OnLateFrame()
    {
        if (target is not { IsAlive: true } || _mainCameraTrans is not { IsAlive: true })
            return;
        var visible = _mainCameraTrans.Position.Z - target.Transform.Position.Z < hideDistance;
        if (visible != target.ActiveSelf)
            target.SetActive(visible);
    }
}
