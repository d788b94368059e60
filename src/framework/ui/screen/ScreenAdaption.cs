namespace Framework;

/// <summary>Insets the UI's layers at the sides of a very wide screen, and at the top and bottom of a pad's.</summary>
[ScriptVisible]
public sealed class ScreenAdaption : Singleton<ScreenAdaption>
{
    /// <summary>The inset at each side of a wide screen, in UI units.</summary>
    public float offset = 60;

    /// <summary>The width over height above which a screen is wide.</summary>
    public float normalRatio = 2;

    /// <summary>The width over height below which a screen is a pad's.</summary>
    public float padRatio = 16f / 9;

    private readonly List<(CanvasScaler Scaler, float Match)> _matchesBeforePad = [];

    /// <summary>Whether the screen is wide.</summary>
    public bool IsNeedAdaption { get; private set; }

    public bool IsPad { get; private set; }

    /// <summary>How much more height a scene camera must show on a pad to keep its width; 1 on other screens.</summary>
    public float CamScale { get; private set; }

    /// <summary>An adaption apart from the one that the components read, which is the instance.</summary>
    public static ScreenAdaption New() => new();

    /// <summary>Adapts the children of "UIROOT" to the screen as it is now. Call it again when either has changed.</summary>
    public void Set(float offset, float normalRatio, float padRatio)
    {
        (this.offset, this.normalRatio, this.padRatio, CamScale) = (offset, normalRatio, padRatio, 1);
        var layers = SceneNodeUtil.GetChildren(Required.At<Pane>("UIROOT").Node).Select(Required.On<Pane>).ToList();
        var aspect = ScreenView.Aspect;
        (IsNeedAdaption, IsPad) = (aspect > normalRatio, aspect < padRatio);
        RestoreMatches();

        var inset = new Vector2(IsNeedAdaption ? offset : 0, 0);
        if (IsPad)
        {
            MatchWidth("SCENEROOT2D");
            var width = MatchWidth("UIROOT").ReferenceResolution.X;
            (CamScale, inset.Y) = (padRatio / aspect, (width / aspect - width / padRatio) / 2);
        }
        foreach (var layer in layers)
            (layer.OffsetMin, layer.OffsetMax) = (inset, -inset);
    }

    private CanvasScaler MatchWidth(string canvasName)
    {
        var scaler = Required.At<CanvasScaler>(canvasName);
        _matchesBeforePad.Add((scaler, scaler.Match));
        scaler.Match = 0;
        return scaler;
    }

    /// <summary>A window can leave the shape of a pad again.</summary>
    private void RestoreMatches()
    {
        foreach (var (scaler, match) in _matchesBeforePad.Where(before => before.Scaler.IsAlive))
            scaler.Match = match;
        _matchesBeforePad.Clear();
    }
}
