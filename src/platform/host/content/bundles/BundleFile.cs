using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Host;

/// <summary>
/// A bundle's file: a zip with an index, whose comment is the MD5 of all the bytes before it. It is held in memory, so an open
/// bundle keeps no file open and an update may replace the file under it.
/// </summary>
internal sealed class BundleFile : AssetStore, IDisposable
{
    private const string IndexEntry = "index.json";
    private const string FilesFolder = "files/";
    private const int HashLength = 32;

    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly ZipArchive _archive;
    private readonly OrderedDictionary<string, string[]> _referencesByAsset;

    /// <summary>From any thread.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a whole bundle.</exception>
    public BundleFile(byte[] bytes)
    {
        if (bytes.Length <= HashLength || HashOf(bytes) != ComputeHash(bytes))
            throw new InvalidDataException("The file is damaged, cut short or not a bundle.");
        _archive = new ZipArchive(new MemoryStream(bytes, writable: false));
        _referencesByAsset = ReadIndex() ?? throw new InvalidDataException("The bundle has no index.");
    }

    public string[] AssetPaths => [.. _referencesByAsset.Keys];

    public void Dispose()
    {
        lock (_archive)
            _archive.Dispose();
    }

    /// <summary>From any thread: writes and reads an empty bundle, which loads the libraries that every bundle needs.</summary>
    public static void LoadCodecs()
    {
        using var bundle = new BundleFile(Write([], []));
    }

    /// <summary>The same assets and files always give the same bytes.</summary>
    public static byte[] Write(
        OrderedDictionary<string, string[]> referencesByAsset, IEnumerable<(string Path, byte[] Content)> files)
    {
        using var buffer = new MemoryStream();
        using (var archive = new ZipArchive(buffer, ZipArchiveMode.Create) { Comment = new string('0', HashLength) })
        {
            var index = JsonSerializer.SerializeToUtf8Bytes(referencesByAsset, BundleIndexJson.Default.Index);
            WriteEntry(archive, IndexEntry, index);
            foreach (var (path, content) in files)
                WriteEntry(archive, FilesFolder + path, content);
        }
        var bytes = buffer.ToArray();
        Encoding.ASCII.GetBytes(ComputeHash(bytes), bytes.AsSpan(^HashLength));
        return bytes;
    }

    /// <summary>The hash that a bundle carries, as 32 hexadecimal digits.</summary>
    public static string HashOf(byte[] bundle) => Encoding.ASCII.GetString(bundle.AsSpan(^HashLength));

    public override AssetStore? FindStoreOf(string reference) =>
        _referencesByAsset.ContainsKey(reference) ? this : LoadedContent.Current.HolderOf(reference)?.Store;

    public override IEnumerable<string> KnownReferencesOf(string path) => _referencesByAsset[path];

    public override byte[]? Read(string path) => ReadEntry(FilesFolder + path);

    protected override string Missing(string reference) =>
        $"no open bundle holds '{reference}'. Its bundle has failed to load, or the main manifest was not loaded first.";

    private static string ComputeHash(byte[] bundle) => Convert.ToHexStringLower(MD5.HashData(bundle.AsSpan(..^HashLength)));

    private static void WriteEntry(ZipArchive archive, string name, byte[] content)
    {
        var entry = archive.CreateEntry(name);
        entry.LastWriteTime = FixedTime;
        using var stream = entry.Open();
        stream.Write(content);
    }

    /// <summary>The hash tells damage from an intact file, not a badly made bundle from a good one.</summary>
    private OrderedDictionary<string, string[]>? ReadIndex()
    {
        OrderedDictionary<string, string[]>? index;
        try
        {
            index = ReadEntry(IndexEntry) is { } json ? JsonSerializer.Deserialize(json, BundleIndexJson.Default.Index) : null;
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"The bundle's index is wrong: {error.Message}", error);
        }
        if (index?.FirstOrDefault(entry => entry.Value is null || entry.Value.Contains(null)) is { Key: { } asset })
            throw new InvalidDataException($"The bundle's index lists no proper references of '{asset}'.");
        return index;
    }

    private byte[]? ReadEntry(string name)
    {
        lock (_archive)
        {
            if (_archive.GetEntry(name) is not { } entry)
                return null;
            using var stream = entry.Open();
            var content = new byte[entry.Length];
            stream.ReadExactly(content);
            return content;
        }
    }
}

[JsonSerializable(typeof(OrderedDictionary<string, string[]>), TypeInfoPropertyName = "Index")]
internal sealed partial class BundleIndexJson : JsonSerializerContext;
