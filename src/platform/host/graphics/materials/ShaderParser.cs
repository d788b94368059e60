using System.Text;

namespace Host;

/// <summary>Reads the directives of a shader file, and sorts its lines into passes and stages.</summary>
internal sealed class ShaderParser
{
    /// <summary>What stands before the first pass belongs to all of them.</summary>
    private const int EveryPass = -1;

    private readonly string _fileName;
    private readonly List<(string Text, int Pass, Stage Stage)> _lines = [];
    private readonly List<RenderState> _passStates = [];
    /// <summary>
    /// The state that each new pass starts from; it is a struct, so a pass changes its own copy.
    /// </summary>
    private RenderState _commonState = new();
    private Stage _stage;

    public ShaderParser(string source, string fileName)
    {
        _fileName = fileName;
        foreach (var line in source.TrimStart('\uFEFF').ReplaceLineEndings("\n").Split('\n'))
        {
            var words = line.Split("//")[0].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            var isDirective = words is ["#pragma", ..];
            // The line is not yet stored, so the count plus one is its number, counted from 1.
            if (isDirective && !TryFollow(words[1..]))
                throw new InvalidDataException($"{fileName}:{_lines.Count + 1}: '{line.Trim()}' is not understood.");
            // A directive leaves a blank line to keep the numbering. It is tagged after it has
            // been followed, so it already belongs to the pass or stage it opens. Before the first
            // pass, the count minus one gives EveryPass.
            _lines.Add((isDirective ? "" : line, _passStates.Count - 1, _stage));
        }
    }

    private enum Stage
    {
        Both,
        Vertex,
        Fragment,
    }

    public string? Name { get; private set; }

    public int RenderQueue { get; private set; } = RenderQueues.Opaque;

    public Dictionary<string, ShaderValue> Defaults { get; } = new()
    {
        [Material.MainTextureTilingProperty] = new ShaderValue(new Vector4(1, 1, 0, 0)),
    };

    public static bool IsName(string text)
    {
        foreach (var letter in text)
        {
            if (!char.IsAsciiLetterOrDigit(letter) && letter != '_')
                return false;
        }
        // Refuses the empty text and a leading digit: "_A1" is a name, "1A" is not.
        return text is [not (>= '0' and <= '9'), ..];
    }

    public ShaderPass[] BuildPasses() => _passStates.Count == 0
        ? [BuildPass(_commonState, EveryPass)]
        : [.. _passStates.Select(BuildPass)];

    private ShaderPass BuildPass(RenderState state, int pass) => new(
        Gather(pass, Stage.Vertex),
        Gather(pass, Stage.Fragment)
            ?? throw new InvalidDataException($"{_fileName}: pass {Math.Max(pass, 0)} has no '#pragma fragment'."),
        state);

    /// <summary>
    /// The file with every line blanked that is not for this stage; null when the stage has no lines of its own.
    /// </summary>
    private string? Gather(int pass, Stage stage)
    {
        var source = new StringBuilder();
        var hasStage = false;
        foreach (var line in _lines)
        {
            var belongs = (line.Pass == EveryPass || line.Pass == pass) && (line.Stage == Stage.Both || line.Stage == stage);
            // Lines for both stages do not count as having one. The blank left by the stage's
            // directive does, so a stage opened before the first pass serves every pass.
            hasStage |= belongs && line.Stage == stage;
            source.Append(belongs ? line.Text : "").Append('\n');
        }
        return hasStage ? source.ToString() : null;
    }

    private bool TryFollow(string[] directive)
    {
        switch (directive)
        {
            case ["name", _, ..]:
                Name = string.Join(' ', directive[1..]).Trim('"');
                return true;
            case ["queue", var text] when int.TryParse(text, out var queue):
                RenderQueue = queue;
                return true;
            // Six words are the directive, the name and up to four numbers.
            case ["default", var name, _, ..] when directive.Length <= 6:
                return TrySetDefault(name, directive[2..]);
            case ["state", var property, var text] when RenderState.TryParseValue(property, text, out var value):
                ChangeState(state => state.With(property, value));
                return true;
            case ["transparent"]:
                // The queue belongs to the whole shader even when this stands inside a pass, and
                // the last directive to set it wins. A state directive further down can still
                // change single settings.
                RenderQueue = RenderQueues.Transparent;
                ChangeState(state => state with
                {
                    BlendSource = BlendFactor.SourceAlpha,
                    BlendDestination = BlendFactor.OneMinusSourceAlpha,
                    DepthWrite = false,
                    Cull = CullMode.Off,
                });
                return true;
            case ["pass"]:
                _passStates.Add(_commonState);
                // A pass does not inherit the stage open above it; its lines go to both stages
                // until it names one.
                _stage = Stage.Both;
                return true;
            case ["vertex" or "fragment"]:
                _stage = directive[0] == "vertex" ? Stage.Vertex : Stage.Fragment;
                return true;
            default:
                return false;
        }
    }

    private void ChangeState(Func<RenderState, RenderState> change)
    {
        // Once a pass has begun, changes reach the latest pass alone; earlier passes and the
        // common state stay as they are.
        if (_passStates.Count == 0)
            _commonState = change(_commonState);
        else
            _passStates[^1] = change(_passStates[^1]);
    }

    private bool TrySetDefault(string name, string[] numbers)
    {
        // Numbers left out stay 0, so "1 0.5" gives (1, 0.5, 0, 0).
        var vector = Vector4.Zero;
        for (var i = 0; i < numbers.Length; i++)
        {
            if (!float.TryParse(numbers[i], out var number))
                return false;
            vector[i] = number;
        }
        Defaults[name] = new ShaderValue(vector);
        return true;
    }
}
