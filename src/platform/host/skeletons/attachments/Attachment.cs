namespace Host;

/// <summary>What a slot can show: triangles that carry an atlas region.</summary>
[ScriptVisible]
public abstract class Attachment
{
    private protected Attachment(string name) => Name = name;

    public string Name { get; private set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Without a region nothing is drawn. A new one keeps the attachment's shape and size.</summary>
    public AtlasRegion? Region
    {
        get;
        set => (field, PageMaterial) = (value, value?.Page.Material);
    }

    /// <summary>The material of the region's page, kept here since a page never changes its material.</summary>
    internal Material? PageMaterial { get; private set; }

    internal abstract int VertexCount { get; }

    /// <summary>Three for each triangle. The array is never changed: a new shape comes with a new one.</summary>
    internal abstract int[] Indices { get; }

    /// <summary>A copy with a region and a colour of its own. That of a mesh is linked: it shares the geometry.</summary>
    public Attachment Copy(string? name = null)
    {
        var copy = (Attachment)MemberwiseClone();
        copy.Name = name ?? Name;
        return copy;
    }

    /// <exception cref="ArgumentException">The attachment needs a bone that the skeleton lacks.</exception>
    public virtual void RequireFit(SkeletonData skeleton) { }

    /// <summary>Writes the vertices, in the skeleton's space, for a slot of this bone.</summary>
    internal abstract void Pose(Bone bone, AtlasRegion region, Color32 color, Span<Vertex> vertices);
}
