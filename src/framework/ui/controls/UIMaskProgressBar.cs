namespace Framework;

/// <summary>
/// Shows a value by how much of "BarMask/BarImage" the child "BarMask" uncovers along the image's longer side, and as
/// "current/total" in the child "BarText", if there is one.
/// </summary>
[ScriptVisible]
public class UIMaskProgressBar : SceneScript
{
    private Bar? _bar;
    private string? _textPrefix;
    private float _totalValue;
    private float _percent;

    public static UIMaskProgressBar? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<UIMaskProgressBar>(node);

    public static UIMaskProgressBar? GetFrom(SceneNode container, string offspringPath) =>
        SceneNodeUtil.AddComponentOnce<UIMaskProgressBar>(SceneNodeUtil.FindOffspring(container, offspringPath));

    /// <summary>Like the total, it shows from the next value on.</summary>
    public void SetTextPrefix(string? prefix) => _textPrefix = prefix;

    public void SetTotalProgress(float totalValue) => _totalValue = totalValue;

    public void SetCurProgress(float curValue)
    {
        var bar = FindBar();
        _percent = _totalValue == 0 ? 0 : Maths.Clamp01(curValue / _totalValue);
        bar.Mask.SetSize(bar.Axis, _percent * bar.TotalSize);
        bar.Text?.Content = $"{_textPrefix}{curValue:G7}/{_totalValue:G7}";
    }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public virtual float GetPercent() => _percent;

    protected override void OnInit() => FindBar();

    /// <summary>Looks once: when the component starts, or sooner for a script that sets up a hidden view.</summary>
    private Bar FindBar()
    {
        if (_bar is not null)
            return _bar;
        var mask = Required.Under<Pane>(this, "BarMask");
        var size = Required.Under<Pane>(mask, "BarImage").Size;
        var axis = size.X > size.Y ? 0 : 1;
        return _bar = new Bar(mask, SceneNodeUtil.FindChildComponent<Text>(Node, "BarText"), axis, size[axis]);
    }

    private sealed record Bar(Pane Mask, Text? Text, int Axis, float TotalSize);
}
