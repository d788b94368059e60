using System.Text;
using System.Text.RegularExpressions;
using Silk.NET.OpenGL;
using Shader = Host.Shader;

namespace Vumo.Desktop;

/// <summary>Keywords that the device defines by itself, for what it is drawing.</summary>
[Flags]
internal enum DeviceKeywords
{
    None = 0,

    /// <summary>VUMO_FOG: the scene has fog, and the view is not flat.</summary>
    Fog = 1,

    /// <summary>VUMO_WHITE: every colour that would multiply the texture is white.</summary>
    White = 2,
}

/// <summary>
/// The variants of a shader that have been compiled so far. A keyword that a pass never mentions cannot change its program,
/// so variants that differ only by such keywords share one: the driver keeps much for every program that it links.
/// </summary>
internal sealed class GlShader(GlState state) : GlObject(state)
{
    private const string StandardVertexStage = "void main() { StandardVertex(a_position); }";

    private readonly Dictionary<(int Pass, string Keywords, DeviceKeywords Added), GlProgram?> _variants = [];
    private readonly Dictionary<(int Pass, string Keywords, DeviceKeywords Added), GlProgram?> _linked = [];

    /// <summary>A variant that does not compile is reported once, and is null from then on.</summary>
    public GlProgram? Variant(Shader shader, int pass, string keywords, DeviceKeywords added)
    {
        if (_variants.TryGetValue((pass, keywords, added), out var program))
            return program;
        var mentioned = Mentioned(shader.Passes[pass], keywords);
        if (!_linked.TryGetValue((pass, mentioned, added), out program))
        {
            try
            {
                var fog = added.HasFlag(DeviceKeywords.Fog) ? " VUMO_FOG" : "";
                var white = added.HasFlag(DeviceKeywords.White) ? " VUMO_WHITE" : "";
                program = Link(shader.Passes[pass], mentioned + fog + white);
            }
            catch (InvalidDataException error)
            {
                HostConsole.LogError($"{shader.FileName}: pass {pass} does not compile.\n{error.Message.TrimEnd()}");
            }
            _linked[(pass, mentioned, added)] = program;
        }
        return _variants[(pass, keywords, added)] = program;
    }

    protected override void Delete()
    {
        foreach (var program in _linked.Values.OfType<GlProgram>())
        {
            Gl.DeleteProgram(program.Handle);
            State.Programs--;
        }
    }

    /// <summary>The keywords, in their order, that the pass's text names anywhere, its included text too.</summary>
    private static string Mentioned(ShaderPass pass, string keywords)
    {
        if (keywords.Length == 0)
            return keywords;
        var text = Assemble(pass.VertexSource ?? StandardVertexStage, "", isVertexStage: true)
            + Assemble(pass.FragmentSource, "", isVertexStage: false);
        return string.Join(' ', keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Where(keyword => Regex.IsMatch(text, $@"(?<![A-Za-z0-9_]){keyword}(?![A-Za-z0-9_])")));
    }

    private static string Assemble(string source, string keywords, bool isVertexStage)
    {
        var text = new StringBuilder($"#version 300 es\n#define varying {(isVertexStage ? "out" : "in")}\n");
        foreach (var keyword in keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            text.Append($"#define {keyword} 1\n");
        return text.Append(BuiltInShaders.ReadFile("standard/common.inc"))
            .Append(BuiltInShaders.ReadFile(isVertexStage ? "standard/vertex.inc" : "standard/fragment.inc"))
            .Append("#line 1\n")
            .Append(source)
            .ToString();
    }

    private GlProgram Link(ShaderPass pass, string keywords)
    {
        var program = Gl.CreateProgram();
        try
        {
            var vertexSource = pass.VertexSource ?? StandardVertexStage;
            Attach(program, ShaderType.VertexShader, Assemble(vertexSource, keywords, isVertexStage: true));
            Attach(program, ShaderType.FragmentShader, Assemble(pass.FragmentSource, keywords, isVertexStage: false));
            Gl.LinkProgram(program);
            if (Gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
                throw new InvalidDataException(Gl.GetProgramInfoLog(program));
            var linked = new GlProgram(State, program);
            State.Programs++;
            return linked;
        }
        catch (InvalidDataException)
        {
            Gl.DeleteProgram(program);
            State.ForgetBindings();
            throw;
        }
    }

    private void Attach(uint program, ShaderType type, string source)
    {
        var stage = Gl.CreateShader(type);
        Gl.AttachShader(program, stage);
        Gl.DeleteShader(stage); // It lives on for as long as the program does.

        // The length is counted in characters, and GLSL needs none beyond ASCII: any other can only be in a comment.
        Gl.ShaderSource(stage, Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(source)));
        Gl.CompileShader(stage);
        if (Gl.GetShader(stage, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidDataException(Gl.GetShaderInfoLog(stage));
    }
}
