namespace Framework;

/// <summary>The axis that a decoration moves along or turns about.</summary>
public enum DecorationAxis
{
    x,
    y,
    z,
}
