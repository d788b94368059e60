namespace Host;

/// <summary>Which game an engine runs, and on what.</summary>
public sealed record EngineOptions
{
    public required GameFolder Game { get; init; }

    /// <summary>The folder in which the game keeps what outlasts a run.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Without one nothing is drawn, and the screen has its default size.</summary>
    public IDisplay? Display { get; init; }

    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>Where scripts print.</summary>
    public TextWriter Output { get; init; } = Console.Out;
}
