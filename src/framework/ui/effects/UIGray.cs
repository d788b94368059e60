namespace Framework;

/// <summary>Turns a UI tree gray to show that it is unavailable, and back. Ignoring a node spares no children.</summary>
[ScriptVisible]
public sealed class UIGray : SceneScript
{
    private const float DefaultGrayScale = 0.2f;

    /// <summary>
    /// The gray material of this tree, which a template can name; none stands for the one that all share, given to
    /// <see cref="SetupMaterial"/>.
    /// </summary>
    [Stored]
    public Material? material { get; set; }

    /// <summary>Takes the gray material from a resource, and keeps that loaded. Until then only texts turn gray.</summary>
    public static void SetupMaterial(Resource res)
    {
        var shared = RunState.Of<Shared>();
        res.Retain();
        shared.GrayMatRes?.Release();
        (shared.GrayMatRes, shared.GrayMaterial) = (res, res.GetMainAsset() as Material);
    }

    public static UIGray? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UIGray>(node);

    public static UIGray Get(Graphic graphic) => Get(graphic.Node)!;

    /// <summary>Changes only the material of this node's own graphic, even if that is a text.</summary>
    public void SetGrayWithMaterial(bool enable, float grayScale = DefaultGrayScale)
    {
        if (GetComponent<Graphic>() is { } graphic)
            SetMaterial(graphic, enable, grayScale);
    }

    public void SetGray(bool enable, bool recursive = true, float grayScale = DefaultGrayScale, params string[] ignoreGONames)
    {
        var graphics = recursive ? Node.GetComponentsInChildren<Graphic>(includeInactive: true) : Node.GetComponents<Graphic>();
        foreach (var graphic in graphics.Where(graphic => !ignoreGONames.Contains(graphic.Name)))
        {
            if (graphic is Text text)
                UITextGray.Get(text).SetGray(enable);
            else
                SetMaterial(graphic, enable, grayScale);
        }
    }

    public void ApplyGray(bool recursive = true, params string[] ignoreGONames) =>
        ApplyGray(DefaultGrayScale, recursive, ignoreGONames);

    public void ApplyGray(float grayScale, bool recursive = true, params string[] ignoreGONames) =>
        SetGray(true, recursive, grayScale, ignoreGONames);

    /// <summary>A graphic gets the default material, whichever it had before.</summary>
    public void ClearGray(bool recursive = true, params string[] ignoreGONames) =>
        SetGray(false, recursive, ignoreGONames: ignoreGONames);

    private void SetMaterial(Graphic graphic, bool gray, float grayScale)
    {
        if (!gray)
        {
            graphic.Material = null;
        }
        else if ((material ?? RunState.Of<Shared>().GrayMaterial) is { IsAlive: true } original)
        {
            graphic.Material = new Material(original);
            graphic.Material.SetFloat("_grayScale", grayScale);
        }
    }

    private sealed class Shared
    {
        public Material? GrayMaterial;
        public Resource? GrayMatRes;
    }
}
