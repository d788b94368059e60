namespace Framework;

/// <summary>Sizes a pane in fractions of the size that it had when the adapter started.</summary>
public sealed class SpriteBarAdapter : ControlAdapter<SpriteBarAdapter, Pane>
{
    private Vector2 _originSize = Vector2.One;

    public float Width
    {
        get => Control.Size.X / _originSize.X;
        set => Control.SetSize(0, _originSize.X * value);
    }

    public float Height
    {
        get => Control.Size.Y / _originSize.Y;
        set => Control.SetSize(1, _originSize.Y * value);
    }

    protected override void OnInit() => _originSize = Control.Size;
}
