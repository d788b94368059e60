using System.Text;
using System.Text.Json;

namespace Host;

/// <summary>
/// A file on its way to becoming an asset. What its importer reads through here is packed into one bundle with it.
/// </summary>
internal sealed class AssetFile(AssetStore store, string path)
{
    /// <summary>What is added to a file's name to name its settings.</summary>
    private const string SettingsSuffix = ".import";

    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    public string Path => path;

    /// <summary>The paths of the files read so far.</summary>
    public SortedSet<string> FilesRead { get; } = new(StringComparer.Ordinal);

    public static bool IsSettings(string path) => path.EndsWith(SettingsSuffix, StringComparison.Ordinal);

    public static JsonElement ParseJson(ReadOnlySpan<byte> text)
    {
        try
        {
            var byteOrderMark = Encoding.UTF8.Preamble;
            return JsonElement.Parse(text.StartsWith(byteOrderMark) ? text[byteOrderMark.Length..] : text, HandWritten);
        }
        catch (JsonException error)
        {
            // The parser's own ending counts lines from 0.
            throw new ContentException($"line {error.LineNumber + 1}: {error.Message.Split(" LineNumber:")[0]}");
        }
    }

    public byte[] Read() => ReadBeside(System.IO.Path.GetFileName(path));

    /// <summary>A file that is part of this asset, by its path from this file's folder.</summary>
    public byte[] ReadBeside(string name) =>
        TryRead(path[..(path.LastIndexOf('/') + 1)] + name)
            ?? throw new ContentException($"there is no file '{name}' in its folder.");

    /// <summary>The import settings that stand beside the file, if any.</summary>
    public JsonElement? ReadSettings() =>
        TryRead(path + SettingsSuffix) is { } text ? ContentException.In("its settings", () => ParseJson(text)) : null;

    private byte[]? TryRead(string file)
    {
        var bytes = store.Read(file);
        if (bytes is not null)
            FilesRead.Add(file);
        return bytes;
    }
}
