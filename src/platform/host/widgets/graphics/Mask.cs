namespace Host;

/// <summary>
/// Shows its node's descendants only within the shape of the node's graphic, and lets them be hit only within its pane.
/// </summary>
[ScriptVisible]
public sealed class Mask : Widget, IMaterialModifier, IRaycastFilter
{
    /// <summary>Each level of nesting takes one bit of the stencil buffer.</summary>
    private const int MostLevels = 8;

    private Material? _pushMaterial;
    private Material? _popMaterial;

    /// <summary>Whether the graphic is seen as well as lending its shape.</summary>
    [Stored]
    public bool ShowGraphic
    {
        get;
        set
        {
            if (Change(ref field, value))
                GetComponent<Graphic>()?.SetMaterialDirty();
        }
    } = true;

    internal bool IsMasking => IsActiveAndEnabled && GetComponent<Graphic>() is { IsActiveAndEnabled: true };

    /// <summary>Has the graphics on the node and below it work out their masking again.</summary>
    public static void AnnounceStencilChange(SceneNode node)
    {
        using var graphics = ScratchList.Rent<Graphic>();
        node.GetComponentsInChildren(graphics.Items);
        foreach (var graphic in graphics.Items)
            graphic.SetMaterialDirty();
    }

    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        PaneSpace.ContainsScreenPoint(Pane, screenPoint, eventCamera);

    Material? IMaterialModifier.GetModifiedMaterial(Material baseMaterial)
    {
        var depth = DepthAt(Transform);
        if (depth == MostLevels)
        {
            HostConsole.LogWarning($"Masks nest {MostLevels} deep at most; that of '{Transform.Path}' does nothing.");
            Hold(null, null);
            return baseMaterial;
        }
        var (bit, writes) = (1 << depth, ShowGraphic ? ColorWrites.All : ColorWrites.None);
        var outerBits = bit - 1;
        Hold(
            StencilMaterials.Add(
                baseMaterial, outerBits | bit, StencilOperation.Replace, CompareFunction.Equal, writes, outerBits, bit),
            StencilMaterials.Add(baseMaterial, 0, StencilOperation.Zero, CompareFunction.Always, ColorWrites.None, 0, bit));
        return _pushMaterial;
    }

    /// <summary>How many masks above the transform apply to it.</summary>
    internal static int DepthAt(Transform transform)
    {
        var depth = 0;
        while (transform.Parent is { } parent && transform.GetComponent<Canvas>() is not { DrawsItself: true })
        {
            depth += parent.GetComponent<Mask>() is { IsMasking: true } ? 1 : 0;
            transform = parent;
        }
        return Math.Min(depth, MostLevels);
    }

    protected override void OnActivate() => AnnounceStencilChange(Node);

    protected override void OnDeactivate()
    {
        Hold(null, null);
        AnnounceStencilChange(Node);
    }

    private void Hold(Material? push, Material? pop)
    {
        StencilMaterials.Replace(ref _pushMaterial, push);
        StencilMaterials.Replace(ref _popMaterial, pop);
        GetComponent<CanvasRenderer>()?.PopMaterial = pop;
    }
}
