namespace Vumo.Scripting;

/// <summary>The Lua that ships inside the program.</summary>
public static class RuntimeScripts
{
    private const string SharedFolder = "luart/";

    /// <summary>The file names of the scripts that a game can require, and that its "luart" bundle holds.</summary>
    public static IEnumerable<string> Names => typeof(RuntimeScripts).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(SharedFolder, StringComparison.Ordinal))
        .Select(name => name[SharedFolder.Length..]);

    public static byte[]? Find(string fileName) => Read(SharedFolder + fileName);

    /// <summary>A script that is part of the binding layer itself.</summary>
    internal static byte[] Core(string name) => Read($"core/{name}.lua")!;

    private static byte[]? Read(string resource)
    {
        using var stream = typeof(RuntimeScripts).Assembly.GetManifestResourceStream(resource);
        if (stream is null)
            return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
