namespace Vumo.Desktop;

/// <summary>The GLSL files under "shaders", which are built into this assembly.</summary>
public static class BuiltInShaders
{
    /// <summary>The source of the shader whose path under "shaders", without ".glsl", is this name.</summary>
    public static string? Read(string name) => ReadFile($"{name}.glsl");

    internal static string? ReadFile(string path)
    {
        if (typeof(BuiltInShaders).Assembly.GetManifestResourceStream(path) is not { } stream)
            return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
