namespace Host;

/// <summary>A control for a position from 0 to 1, whose handle shows how much of the whole is in view.</summary>
[ScriptVisible]
public sealed class ScrollBar : TrackControl
{
    /// <summary>The fraction of the track that the handle spans.</summary>
    [Stored]
    public float Size { get; set => Set(ref field, Maths.Clamp01(value)); } = 0.2f;

    [Stored]
    public float Value
    {
        get;
        set
        {
            if (!float.IsNaN(value) && Set(ref field, Maths.Clamp01(value)))
                Report(field);
        }
    }

    public override float NormalizedValue
    {
        get => Value;
        set => Value = value;
    }

    private protected override float HandleSpan => Size;
}
