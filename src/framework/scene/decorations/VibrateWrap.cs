namespace Framework;

/// <summary>What a moving decoration does at the end of its way: turn back, or jump to the start.</summary>
public enum VibrateWrap
{
    PingPong,
    Loop,
}
