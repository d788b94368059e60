namespace Host;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private readonly double _gameTime;
    private readonly double _realTime;
    private readonly Func<bool>? _condition;

    private Wait(double gameTime = 0, double realTime = 0, Func<bool>? condition = null, bool endOfFrame = false) =>
        (_gameTime, _realTime, _condition, IsEndOfFrame) = (gameTime, realTime, condition, endOfFrame);

    public static Wait NextFrame => default;

    /// <summary>When this frame has been drawn and its destroyed objects are gone, before it is shown.</summary>
    public static Wait EndOfFrame => new(endOfFrame: true);

    internal bool IsEndOfFrame { get; }

    internal bool IsOver => Time.ExactGameTime + FrameClock.Tolerance >= _gameTime
        && Engine.Current.Clock.UnscaledTime + FrameClock.Tolerance >= _realTime
        && (_condition?.Invoke() ?? true);

    public static Wait Seconds(float gameSeconds) => new(gameTime: Time.ExactGameTime + gameSeconds);

    public static Wait RealSeconds(float seconds) => new(realTime: Time.RealTime + seconds);

    /// <summary>The condition is asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);
}
