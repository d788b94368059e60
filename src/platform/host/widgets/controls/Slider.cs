namespace Host;

/// <summary>A control for a number in a range, shown by a handle, a fill or both.</summary>
[ScriptVisible]
public sealed class Slider : TrackControl
{
    /// <summary>The pane that grows with the value. A filled image on it gets the value as its amount instead.</summary>
    [Stored]
    public Pane? Fill { get; set => Set(ref field, value); }

    [Stored]
    public float MinValue { get; set => SetRule(ref field, value); }

    [Stored]
    public float MaxValue { get; set => SetRule(ref field, value); } = 1;

    [Stored]
    public bool WholeNumbers { get; set => SetRule(ref field, value); }

    /// <summary>Kept within the range.</summary>
    [Stored]
    public float Value
    {
        get;
        set
        {
            if (!float.IsNaN(value) && Set(ref field, Within(value)))
                Report(field);
        }
    }

    public override float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, Value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    private protected override Pane Track => (Handle ?? Fill)?.Parent as Pane ?? Pane;

    protected override void Refresh()
    {
        base.Refresh();
        if (Fill?.GetComponent<Image>() is { Type: ImageType.Filled } image)
            image.FillAmount = NormalizedValue;
        else
            Anchor(Fill, 0, NormalizedValue);
    }

    private float Within(float value) => Maths.Clamp(WholeNumbers ? MathF.Round(value) : value, MinValue, MaxValue);

    private void SetRule<T>(ref T rule, T value)
    {
        if (Set(ref rule, value))
            Value = Within(Value); // The value held may lie outside the new rule.
    }
}
