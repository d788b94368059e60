namespace Host;

/// <summary>The lengths that something asks for along one axis. A negative one leaves the matter to others.</summary>
/// <param name="Flexible">Its weight when spare room is shared out.</param>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible);

/// <summary>
/// A component that has a say in its node's size. Axis 0 is the width; axis 1, asked once widths are set, the height.
/// </summary>
public interface ILayoutSource
{
    LayoutSizes Measure(int axis);
}
