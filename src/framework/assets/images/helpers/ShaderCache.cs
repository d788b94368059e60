namespace Framework;

/// <summary>The shaders that the game has loaded, by name. They take the place of built-in shaders of the same name.</summary>
[ScriptVisible]
public static class ShaderCache
{
    public static void AddShader(Shader? shader)
    {
        if (shader is not null)
            RunState<AllShaders>.Value[shader.Name] = shader;
    }

    /// <summary>The registered shader of that name, or else the built-in one, if there is one.</summary>
    public static Shader? Find(string shaderName) =>
        RunState<AllShaders>.Value.GetValueOrDefault(shaderName) is { IsAlive: true } shader ? shader : Shader.Find(shaderName);

    public static void Clear() => RunState<AllShaders>.Value.Clear();

    private sealed class AllShaders : Dictionary<string, Shader>;
}
