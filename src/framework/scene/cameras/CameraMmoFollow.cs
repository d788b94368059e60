namespace Framework;

/// <summary>A follow camera that orbits its focus around the world's up.</summary>
[ScriptVisible]
public sealed class CameraMmoFollow : CameraFollowBase
{
    public static CameraMmoFollow? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<CameraMmoFollow>(node);

    protected override Vector3 UpAt(Vector3 focus) => Vector3.UnitY;
}
