using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using Framework.Download;
using Framework.HotUpdate;
using Framework.InGameUpdate;

namespace Framework;

/// <summary>Reads and writes the manifests of the content server and the records on the disk.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowReadingFromString)]
[JsonSerializable(typeof(BreakpointTransferInfo))]
[JsonSerializable(typeof(ResponseVersionManifestData))]
[JsonSerializable(typeof(ResponseProjectManifestData))]
[JsonSerializable(typeof(LocalCacheVersionData))]
[JsonSerializable(typeof(DownloadManifestData))]
[JsonSerializable(typeof(InstallJournal))]
internal sealed partial class UpdateJson : JsonSerializerContext
{
    /// <exception cref="JsonException">The text is no such record.</exception>
    public static T Parse<T>(string text) =>
        (T?)JsonSerializer.Deserialize(text, typeof(T), Default) ?? throw new JsonException("The text holds no record.");

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, typeof(T), Default);

    public static void Save<T>(string path, T record) => FileUtils.Instance.WriteFile(Write(record), path, isAppend: false);

    /// <summary>Whether the failure says that a record or a manifest is wrong, rather than the code.</summary>
    public static bool IsBadData([NotNullWhen(true)] Exception? error) =>
        error is JsonException or FormatException or OverflowException or InvalidDataException;
}
