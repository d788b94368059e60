namespace Vumo.Cli;

/// <summary>A finished bundle, with the file names of the bundles that it depends on.</summary>
internal sealed record PackedBundle(string FileName, byte[] Bytes, string[] Dependencies)
{
    /// <summary>A bundle finds its assets without regard to case, so it could give only one of two such files.</summary>
    public static void RequireDistinct(IEnumerable<string> paths)
    {
        if (paths.GroupBy(path => path, StringComparer.OrdinalIgnoreCase).FirstOrDefault(alike => alike.Count() > 1) is { } clash)
            throw new ContentException($"{string.Join(" and ", clash)} differ only in case.");
    }
}
