namespace Framework;

/// <summary>One cell on the ring of a <see cref="CircleLoop"/>.</summary>
internal sealed class CircleScrollCell(int index, float baseDegree) : ListCell
{
    public readonly int cellIndex = index;

    /// <summary>Its angle when the wheel is not turned.</summary>
    public readonly float degree = baseDegree;

    /// <summary>The item that it is bound to, or -1.</summary>
    public int listIndex = -1;

    public bool isShowing;

    public void Unbind() => (listIndex, isShowing) = (-1, false);
}
