namespace Host;

/// <summary>
/// One pass of a shader. Both stages keep the line numbers of the file; without a vertex stage the standard one serves.
/// </summary>
internal sealed record ShaderPass(string? VertexSource, string FragmentSource, RenderState State);

/// <summary>A GLSL file, as docs/shaders.md describes it. The device compiles each variant when it is first drawn.</summary>
[ScriptVisible]
public sealed class Shader : GraphicsAsset
{
    /// <summary>
    /// Reads a shader, on any thread. Unless it names itself, its name is the file's without folder and extension.
    /// </summary>
    /// <exception cref="InvalidDataException">A directive is wrong; the message names the file and the line.</exception>
    public Shader(string source, string fileName = "shader")
    {
        var parsed = new ShaderParser(source, fileName);
        Name = parsed.Name ?? Path.GetFileNameWithoutExtension(fileName);
        (FileName, RenderQueue, Passes, Defaults) = (fileName, parsed.RenderQueue, parsed.BuildPasses(), parsed.Defaults);
        UsesFog = source.Contains("ApplyFog");
        UsesWhite = source.Contains("VUMO_WHITE");
    }

    /// <summary>The values of every shader's uniforms, wherever no material or block has one of that name.</summary>
    public static PropertyBlock Globals => RunState.Of<PropertyBlock>();

    /// <summary>Opaque: texture times colour, with fog.</summary>
    public static Shader Unlit => Require("Vumo/Unlit");

    /// <summary>Opaque, with lights and fog.</summary>
    public static Shader Lit => Require("Vumo/Lit");

    /// <summary>Blended and two-sided, with fog: for sprites, lines and particles.</summary>
    public static Shader Sprite => Require("Vumo/Sprite");

    /// <summary>Blended and two-sided, without fog. With the keyword ALPHA_CLIP, clear pixels leave the stencil alone.</summary>
    public static Shader UI => Require("Vumo/UI");

    /// <summary>Blends a texture with premultiplied alpha, as the pages of skeletons are.</summary>
    public static Shader Skeleton => Require("Vumo/Skeleton");

    public int RenderQueue { get; }

    public int PassCount => Passes.Length;

    internal string FileName { get; }

    internal ShaderPass[] Passes { get; }

    internal Dictionary<string, ShaderValue> Defaults { get; }

    internal bool UsesFog { get; }

    /// <summary>Whether the shader has a cheaper form for what <see cref="DrawBatch.IsWhite"/> draws.</summary>
    internal bool UsesWhite { get; }

    internal bool IsBuiltIn { get; private init; }

    /// <summary>The built-in shader of that name, if there is one. From any thread.</summary>
    public static Shader? Find(string name)
    {
        var found = RunState.Of<BuiltIn>();
        lock (found)
        {
            if (found.GetValueOrDefault(name) is { IsAlive: true } known)
                return known;
            return Engine.Current.Options.BuiltInShaders?.Invoke(name) is { } source
                ? found[name] = new Shader(source, $"{name}.glsl") { Name = name, IsBuiltIn = true }
                : null;
        }
    }

    internal static Shader Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"The built-in shader '{name}' is missing.");

    private sealed class BuiltIn : Dictionary<string, Shader>;
}
