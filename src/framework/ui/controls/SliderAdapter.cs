namespace Framework;

/// <summary>A slider for scripts.</summary>
[ScriptVisible]
public sealed class SliderAdapter : SliderListener<SliderAdapter>
{
    public Slider slider => Control;

    /// <summary>Answers the value as it was given, even when the slider clamps it.</summary>
    public float SetValue(float value) => slider.Value = value;
}
