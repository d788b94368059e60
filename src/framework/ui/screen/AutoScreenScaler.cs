using Framework;

namespace PjVumo;

/// <summary>Has its canvas match the width or the height of the screen, whichever keeps the whole design in view.</summary>
[ScriptVisible]
public sealed class AutoScreenScaler : Widget
{
    private const float DELTA = 0.01f;

    /// <summary>The greatest width over height that <see cref="ApplySafeArea"/> leaves the children.</summary>
    public float uiMaxRate = 2;

    private Pane[] _safeAreaTransforms = [];

    /// <summary>Limits the width of the children that the canvas had at first, and centres them.</summary>
    public void ApplySafeArea()
    {
        var pixels = Required.On<Canvas>(Node).PixelRect;
        var margin = Math.Max(0, pixels.Width - pixels.Height * uiMaxRate) / 2 / pixels.Width;
        foreach (var child in _safeAreaTransforms.Where(child => child.IsAlive))
            (child.AnchorMin, child.AnchorMax) = (new Vector2(margin, 0), new Vector2(1 - margin, 1));
    }

    protected override void OnInit()
    {
        var (canvas, scaler) = (Required.On<Canvas>(Node), Required.On<CanvasScaler>(Node));
        // The pane has the screen's shape only once the canvas has started, which may be after this.
        var (size, design) = (canvas.Mode == CanvasMode.World ? Pane.Size : canvas.PixelRect.Size, scaler.ReferenceResolution);
        scaler.Match = size.Y / size.X - design.Y / design.X > DELTA ? 0 : 1;
        _safeAreaTransforms = [.. SceneNodeUtil.GetChildren(Node).Select(child => child.Pane).OfType<Pane>()];
    }
}
