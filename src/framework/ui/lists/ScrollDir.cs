namespace Framework;

/// <summary>The axis that a list scrolls along.</summary>
[ScriptVisible]
public enum ScrollDir
{
    Horizontal = 0,
    Vertical = 1,
}
