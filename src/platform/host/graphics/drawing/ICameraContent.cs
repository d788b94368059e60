namespace Host;

/// <summary>
/// Something that cameras draw, from <see cref="Graphics.Add"/> to <see cref="Graphics.Remove"/>: a renderer, a canvas.
/// </summary>
public interface ICameraContent
{
    /// <summary>Adds what the list's camera sees of it, if anything. It must not change the scene.</summary>
    void Submit(DrawList list);
}
