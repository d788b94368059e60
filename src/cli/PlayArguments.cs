namespace Vumo.Cli;

/// <summary>
/// What <c>vumo play</c> was given. The usual form, a game and some of its options once each, is read here without the
/// command-line library, whose setup takes longer than a window's first steps; the library reads everything else, and
/// answers help, version and mistakes.
/// </summary>
internal sealed record PlayArguments(string Game)
{
    public const int LargestSide = 8192;

    public bool Editor { get; init; }

    public bool Headless { get; init; }

    public string? DataFolder { get; init; }

    public (int Width, int Height)? Size { get; init; }

    public int? Frames { get; init; }

    public string? Screenshot { get; init; }

    /// <summary>
    /// The arguments of <c>play GAME</c> followed or preceded by options, each given once with its value as the next word;
    /// null for any other command line, or one that the library would read otherwise or refuse.
    /// </summary>
    public static PlayArguments? Read(string[] arguments)
    {
        if (arguments is not ["play", .. var rest])
            return null;
        string? game = null;
        var given = new Dictionary<string, string?>();
        for (var at = 0; at < rest.Length; at++)
        {
            var word = rest[at];
            if (!IsPlain(word))
            {
                if (given.ContainsKey(word) || !Options.TryGetValue(word, out var takesValue))
                    return null;
                var value = at + 1 < rest.Length ? rest[at + 1] : null;
                if (takesValue && (value is null || !IsPlain(value)))
                    return null;
                // A switch takes a following true or false as its value.
                if (!takesValue && value is not null && bool.TryParse(value, out _))
                    return null;
                given[word] = takesValue ? rest[++at] : null;
            }
            else if (game is null)
                game = word;
            else
                return null;
        }
        if (game is null)
            return null;

        var size = given.GetValueOrDefault("--size") is { } sides ? SizeOf(sides) : null;
        var frames = given.GetValueOrDefault("--frames") is { } count ? CountOf(count) : null;
        if ((given.ContainsKey("--size") && size is null) || (given.ContainsKey("--frames") && frames is null))
            return null;
        return new PlayArguments(game)
        {
            Editor = given.ContainsKey("--editor"),
            Headless = given.ContainsKey("--headless"),
            DataFolder = given.GetValueOrDefault("--data"),
            Size = size,
            Frames = frames,
            Screenshot = given.GetValueOrDefault("--screenshot"),
        };
    }

    /// <summary>A size such as 1334x750, or null if it is not one.</summary>
    public static (int, int)? SizeOf(string text) =>
        text.Split('x').Select(Number).ToArray() is [> 0 and <= LargestSide and var width, > 0 and <= LargestSide and var height]
            ? (width, height)
            : null;

    /// <summary>A count of 1 or more, or null if it is not one.</summary>
    public static int? CountOf(string text) => Number(text) is > 0 and var count ? count : null;

    /// <exception cref="StartupException">The game could not start, or could not go on.</exception>
    public void Play() => new Player(Open(Game, Editor))
    {
        Headless = Headless,
        DataFolder = DataFolder,
        Size = Size ?? (Screen.DefaultWidth, Screen.DefaultHeight),
        Frames = Frames,
        Screenshot = Screenshot,
    }.Play();

    /// <summary>Each option of the usual form, and whether it takes a value.</summary>
    private static readonly Dictionary<string, bool> Options = new()
    {
        ["--editor"] = false,
        ["--headless"] = false,
        ["--data"] = true,
        ["--size"] = true,
        ["--frames"] = true,
        ["--screenshot"] = true,
    };

    /// <summary>A word that the library would read as it stands: no option, no response file, nothing empty.</summary>
    private static bool IsPlain(string word) => word.Length > 0 && word[0] is not ('-' or '@');

    private static int Number(string text) => int.TryParse(text, out var number) ? number : 0;

    private static GameFolder Open(string path, bool editor)
    {
        var game = new GameFolder(path, editor);
        return editor || Directory.Exists(game.ContentPath)
            ? game
            : throw new StartupException(
                $"The game has not been packed. Run 'vumo pack {path}', or play its loose files with --editor.");
    }
}
