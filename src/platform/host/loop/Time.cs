namespace Host;

/// <summary>The time of the current frame, in seconds. Game time follows the time scale; real time does not.</summary>
[ScriptVisible]
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    private static FrameClock Clock => Engine.Current.Clock;

    /// <summary>Game time since the last frame; within a fixed step, the step's length.</summary>
    public static float DeltaTime => Clock.InFixedStep ? FixedDeltaTime : Clock.Delta;

    public static float UnscaledDeltaTime => Clock.UnscaledDelta;

    /// <summary>Game time at the start of this frame.</summary>
    public static float GameTime => (float)Clock.GameTime;

    /// <summary>Real time at the start of this frame.</summary>
    public static float UnscaledTime => (float)Clock.UnscaledTime;

    /// <summary>Real time now; it moves on within a frame.</summary>
    public static double RealTime => Clock.RealTime;

    /// <summary>1 in the first frame.</summary>
    public static int FrameCount => Clock.FrameCount;

    /// <summary>How fast game time runs, from 0 to 100.</summary>
    public static float TimeScale
    {
        get => Clock.Scale;
        set => Clock.Scale = value is >= 0 and <= 100
            ? value
            : throw new ArgumentOutOfRangeException(nameof(TimeScale), $"The time scale is 0 to 100, not {value}.");
    }

    internal static double ExactGameTime => Clock.GameTime;
}
