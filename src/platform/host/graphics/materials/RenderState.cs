namespace Host;

[ScriptVisible]
public enum BlendFactor
{
    Zero,
    One,
    SourceColor,
    OneMinusSourceColor,
    SourceAlpha,
    OneMinusSourceAlpha,
    DestinationColor,
    OneMinusDestinationColor,
    DestinationAlpha,
    OneMinusDestinationAlpha,
}

/// <summary>How a new value must stand to the one in the buffer for a pixel to be drawn.</summary>
[ScriptVisible]
public enum CompareFunction
{
    Never,
    Less,
    Equal,
    LessEqual,
    Greater,
    NotEqual,
    GreaterEqual,
    Always,
}

/// <summary>What a pixel that is drawn does to the stencil buffer.</summary>
[ScriptVisible]
public enum StencilOperation
{
    Keep,
    Zero,
    Replace,
    Increment,
    Decrement,
    Invert,
}

/// <summary>The faces that are left out.</summary>
[ScriptVisible]
public enum CullMode
{
    Off,
    Front,
    Back,
}

[ScriptVisible, Flags]
public enum ColorWrites
{
    None = 0,
    Red = 1,
    Green = 2,
    Blue = 4,
    Alpha = 8,
    All = 15,
}

/// <summary>
/// How a pass blends, tests and writes. A material overrides any of it by a property that <see cref="IsProperty"/> knows.
/// </summary>
public readonly record struct RenderState()
{
    private static readonly Dictionary<string, Setting> Settings = new()
    {
        ["_BlendSource"] = new(typeof(BlendFactor), (state, value) => state with { BlendSource = (BlendFactor)value }),
        ["_BlendDestination"] = new(typeof(BlendFactor), (state, value) => state with { BlendDestination = (BlendFactor)value }),
        ["_DepthCompare"] = new(typeof(CompareFunction), (state, value) => state with { DepthCompare = (CompareFunction)value }),
        ["_DepthWrite"] = new(null, (state, value) => state with { DepthWrite = value != 0 }),
        ["_Cull"] = new(typeof(CullMode), (state, value) => state with { Cull = (CullMode)value }),
        ["_ColorWrites"] = new(typeof(ColorWrites), (state, value) => state with { ColorWrites = (ColorWrites)value }),
        ["_StencilReference"] = new(null, (state, value) => state with { StencilReference = (byte)value }),
        ["_StencilCompare"] =
            new(typeof(CompareFunction), (state, value) => state with { StencilCompare = (CompareFunction)value }),
        ["_StencilOperation"] =
            new(typeof(StencilOperation), (state, value) => state with { StencilOperation = (StencilOperation)value }),
        ["_StencilReadMask"] = new(null, (state, value) => state with { StencilReadMask = (byte)value }),
        ["_StencilWriteMask"] = new(null, (state, value) => state with { StencilWriteMask = (byte)value }),
    };

    public BlendFactor BlendSource { get; init; } = BlendFactor.One;

    public BlendFactor BlendDestination { get; init; } = BlendFactor.Zero;

    public CompareFunction DepthCompare { get; init; } = CompareFunction.LessEqual;

    public bool DepthWrite { get; init; } = true;

    public CullMode Cull { get; init; } = CullMode.Back;

    public ColorWrites ColorWrites { get; init; } = ColorWrites.All;

    public byte StencilReference { get; init; }

    public CompareFunction StencilCompare { get; init; } = CompareFunction.Always;

    public StencilOperation StencilOperation { get; init; } = StencilOperation.Keep;

    public byte StencilReadMask { get; init; } = 255;

    public byte StencilWriteMask { get; init; } = 255;

    /// <summary>Whether the name is an underscore and the name of one of the members above.</summary>
    public static bool IsProperty(string name) => Settings.ContainsKey(name);

    /// <summary>Reads a state property's value as files write it: a number, or the name of an enum's member.</summary>
    public static bool TryParseValue(string property, string text, out int value)
    {
        if (int.TryParse(text, out value))
            return IsProperty(property);
        if (Settings.GetValueOrDefault(property)?.Choices is not { } choices || !Enum.TryParse(choices, text, out var choice))
            return false;
        value = (int)choice;
        return true;
    }

    internal RenderState With(string property, int value) => Settings[property].Apply(this, value);

    private sealed record Setting(Type? Choices, Func<RenderState, int, RenderState> Apply);
}
