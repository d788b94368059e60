namespace Host;

/// <summary>A graphic that draws nothing but is hit by pointers all over its pane.</summary>
[ScriptVisible]
public sealed class EmptyRaycast : Graphic
{
    public override void SetVerticesDirty()
    {
        // There is never a mesh to rebuild.
    }

    protected override void FillMesh(UIMesh mesh) => mesh.Clear();
}
