namespace Host;

/// <summary>Changes the mesh of the graphic on its node at every rebuild. Effects apply in the order they were added.</summary>
[ScriptVisible]
public abstract class MeshEffect : Widget
{
    public Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(UIMesh mesh);

    protected override void OnActivate() => Graphic?.SetVerticesDirty();

    protected override void OnDeactivate() => Graphic?.SetVerticesDirty();

    /// <summary>Stores a value that the effect depends on.</summary>
    protected void Set<T>(ref T property, T value)
    {
        if (Change(ref property, value))
            Graphic?.SetVerticesDirty();
    }
}
