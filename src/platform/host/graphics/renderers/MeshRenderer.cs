namespace Host;

/// <summary>Draws the mesh of the node's mesh filter.</summary>
[ScriptVisible]
public sealed class MeshRenderer : Renderer
{
    protected override Material DefaultMaterial => DefaultMaterials.Lit;

    protected override Mesh? PrepareMesh(Camera? camera) => GetComponent<MeshFilter>()?.SharedMesh;
}
