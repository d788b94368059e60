namespace Host;

/// <summary>
/// A shader with the values, keywords and render state to draw with. What is not set reads as the shader's default.
/// </summary>
[ScriptVisible]
public sealed class Material : ShaderValues
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The main texture's scale in x and y, its offset in z and w.</summary>
    public const string MainTextureTilingProperty = "_MainTex_ST";

    private readonly SortedSet<string> _keywords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _stateOverrides = [];
    private int? _renderQueue;

    public Material(Shader shader) => (Shader, Name) = (shader, shader.Name);

    /// <summary>Makes a copy.</summary>
    public Material(Material source) : this(source.Shader)
    {
        Name = source.Name;
        CopyFrom(source);
    }

    public Shader Shader { get; set; }

    /// <summary>The place in the order of drawing. Setting -1 goes back to the shader's.</summary>
    public int RenderQueue
    {
        get => _renderQueue ?? Shader.RenderQueue;
        set => _renderQueue = value == -1 ? null : value;
    }

    /// <summary>The main colour, "_Color".</summary>
    public Color Color
    {
        get => TryGet(ColorProperty, out var value) ? Color.FromVector(value.Vector) : Color.White;
        set => SetColor(ColorProperty, value);
    }

    /// <summary>The texture "_MainTex".</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetVector(MainTextureTilingProperty).AsVector2();
        set => SetVector(MainTextureTilingProperty, GetVector(MainTextureTilingProperty) with { X = value.X, Y = value.Y });
    }

    public Vector2 MainTextureOffset
    {
        get => new(GetVector(MainTextureTilingProperty).Z, GetVector(MainTextureTilingProperty).W);
        set => SetVector(MainTextureTilingProperty, GetVector(MainTextureTilingProperty) with { Z = value.X, W = value.Y });
    }

    /// <summary>The enabled keywords in order, with a blank between them: the name of the shader's variant.</summary>
    internal string Variant { get; private set; } = "";

    /// <summary>Counts the changes of values and keywords.</summary>
    internal int Revision { get; private set; }

    /// <summary>The renderer whose own instance this is.</summary>
    internal Renderer? Owner { get; init; }

    /// <summary>Defines a name for the shader's preprocessor, or takes it away.</summary>
    public void SetKeyword(string keyword, bool enabled)
    {
        if (!ShaderParser.IsName(keyword))
            throw new ArgumentException($"'{keyword}' is no keyword: only letters, digits and underscores make one.");
        if (enabled ? _keywords.Add(keyword) : _keywords.Remove(keyword))
            (Variant, Revision) = (string.Join(' ', _keywords), Revision + 1);
    }

    public void EnableKeyword(string keyword) => SetKeyword(keyword, true);

    public void DisableKeyword(string keyword) => SetKeyword(keyword, false);

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Sets the stencil and colour-write properties, which work with every shader.</summary>
    public void SetStencil(
        int reference, StencilOperation operation, CompareFunction compare,
        ColorWrites colorWrites = ColorWrites.All, int readMask = 255, int writeMask = 255)
    {
        SetFloat("_StencilReference", reference);
        SetFloat("_StencilOperation", (int)operation);
        SetFloat("_StencilCompare", (int)compare);
        SetFloat("_ColorWrites", (int)colorWrites);
        SetFloat("_StencilReadMask", readMask);
        SetFloat("_StencilWriteMask", writeMask);
    }

    /// <summary>Sets the blend properties, which work with every shader.</summary>
    public void SetBlend(BlendFactor source, BlendFactor destination)
    {
        SetFloat("_BlendSource", (int)source);
        SetFloat("_BlendDestination", (int)destination);
    }

    /// <summary>Takes another material's values, keywords and queue in place of its own.</summary>
    public void CopyFrom(Material source)
    {
        if (source == this)
            return;
        Revision++;
        _stateOverrides.Clear();
        CopyValues(source);
        _renderQueue = source._renderQueue;
        if (Variant == source.Variant)
            return;
        _keywords.Clear();
        _keywords.UnionWith(source._keywords);
        Variant = source.Variant;
    }

    /// <summary>The state of one of the shader's passes, with what this material overrides.</summary>
    [ScriptHidden]
    public RenderState GetState(int pass)
    {
        var state = Shader.Passes[pass].State;
        foreach (var (property, value) in _stateOverrides)
            state = state.With(property, value);
        return state;
    }

    internal override bool TryGet(string name, out ShaderValue value) =>
        base.TryGet(name, out value) || Shader.Defaults.TryGetValue(name, out value);

    private protected override void Set(string name, ShaderValue value)
    {
        base.Set(name, value);
        Revision++;
        if (RenderState.IsProperty(name))
            _stateOverrides[name] = (int)value.Vector.X;
    }
}
