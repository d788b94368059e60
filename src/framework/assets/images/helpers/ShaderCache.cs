namespace Framework;

/// <summary>The shaders that the game has loaded, by name. They take the place of built-in shaders of the same name.</summary>
[ScriptVisible]
public static class ShaderCache
{
    public static void AddShader(Shader? shader)
    {
        if (shader is not null)
            RunState.Of<AllShaders>()[shader.Name] = shader;
    }

    /// <summary>The registered shader of that name, or else the built-in one, if there is one.</summary>
    public static Shader? Find(string shaderName) =>
        RunState.Of<AllShaders>().GetValueOrDefault(shaderName) is { IsAlive: true } shader ? shader : Shader.Find(shaderName);

    public static void Clear() => RunState.Of<AllShaders>().Clear();

    private sealed class AllShaders : Dictionary<string, Shader>;
}
