namespace Framework;

/// <summary>Makes a slider a switch, which flips when its "Handle Slide Area/Handle" is tapped.</summary>
[ScriptVisible]
public sealed class UISwitch : SliderListener<UISwitch>, IDragPossible
{
    /// <summary>A slider drags from the first pixel on, and the tremble of a finger would then spoil every tap.</summary>
    void IDragPossible.OnDragPossible(PointerEvent pointer) => pointer.UsesDragThreshold = true;

    protected override void OnInit()
    {
        var (slider, handle) = (Control, Required.Under<Transform>(this, "Handle Slide Area/Handle"));
        UIClickTrigger.Get(handle.Node)!.AddClickListener((_, _) => slider.Value = 1 - slider.Value, null);
    }
}
