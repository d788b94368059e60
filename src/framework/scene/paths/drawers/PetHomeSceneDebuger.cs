namespace Framework;

/// <summary>Outlines the blocked cells of a pet home's grid in the editor, around its own node.</summary>
[ScriptVisible]
public sealed class PetHomeSceneDebuger : WalkGridDrawer
{
    protected override Vector3 Origin => Transform.Position;

    public static PetHomeSceneDebuger? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<PetHomeSceneDebuger>(node);

    public void SetWalkData(SceneWalkData walkData) => OutlineSquares(walkData);
}
