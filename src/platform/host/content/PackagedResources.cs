using System.Text;

namespace Host;

/// <summary>The files under "Assets/Packaged", which ship with the game and are found by their path without extension.</summary>
[ScriptVisible]
public static class PackagedResources
{
    public const string FolderName = "Packaged";

    public static Folio? LoadText(string name)
    {
        if (FindFile(name) is { } path)
            return new Folio(File.ReadAllBytes(path)) { Name = Path.GetFileName(name) };
        return RunState.Of<Defaults>().TryGetValue(name, out var text)
            ? new Folio(Encoding.UTF8.GetBytes(text)) { Name = Path.GetFileName(name) }
            : null;
    }

    /// <summary>Supplies the text that a name has when the game brings none.</summary>
    [ScriptHidden]
    public static void SetDefaultText(string name, string text) => RunState.Of<Defaults>()[name] = text;

    internal static string? FindFile(string name)
    {
        if (!SafePath.TryCombine(Path.Combine(Application.DataPath, FolderName), name, out var stem))
            return null;
        var folder = Path.GetDirectoryName(stem);
        return Directory.Exists(folder)
            ? Directory.GetFiles(folder).Order(StringComparer.Ordinal)
            .FirstOrDefault(file => Path.ChangeExtension(file, null) == stem)
            : null;
    }

    private sealed class Defaults : Dictionary<string, string>;
}
