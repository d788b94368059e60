namespace Host;

/// <summary>Which game an engine runs, and on what.</summary>
public sealed record EngineOptions
{
    public required GameFolder Game { get; init; }

    /// <summary>The folder in which the game keeps what outlasts a run.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Without one the screen has its default size.</summary>
    public IDisplay? Display { get; init; }

    /// <summary>Without one nothing is drawn.</summary>
    public IGraphicsDevice? Graphics { get; init; }

    /// <summary>Without one sounds take their time in silence.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Answers the source of the built-in shader of a name, if there is one.</summary>
    public Func<string, string?>? BuiltInShaders { get; init; }

    public IClock Clock { get; init; } = new SystemClock();

    /// <summary>Where scripts print.</summary>
    public TextWriter Output { get; init; } = Console.Out;
}
