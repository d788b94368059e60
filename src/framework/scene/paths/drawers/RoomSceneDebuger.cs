namespace Framework;

/// <summary>Outlines the blocked cells of a room's live layer in the editor, while it is enabled.</summary>
[ScriptVisible]
public sealed class RoomSceneDebuger : WalkGridDrawer
{
    private const float FloorWidth = 0.3f;
    private const float FloorHeight = 0.15f;

    public static RoomSceneDebuger? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<RoomSceneDebuger>(node);

    public void SetWalkData(RoomWalkData walkData) =>
        Outline(walkData, [new(FloorWidth, 0, 0), new(0, FloorHeight, 0), new(-FloorWidth, 0, 0), new(0, -FloorHeight, 0)]);
}
