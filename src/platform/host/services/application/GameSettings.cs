using System.Text.Json;
using System.Text.Json.Serialization;

namespace Host;

/// <summary>The content of game.json. Everything in it is optional.</summary>
public sealed class GameSettings
{
    public const string FileName = "game.json";

    /// <summary>The window's title; the folder's name when it is not given.</summary>
    public string? Title { get; set; }

    /// <summary>The game's own layers by name.</summary>
    public Dictionary<string, int> Layers { get; set; } = [];

    public string[] Tags { get; set; } = [];

    /// <summary>The scenes that have a build index, counted from 1.</summary>
    public string[] Scenes { get; set; } = [];

    /// <summary>The addresses of the game's servers by name.</summary>
    public Dictionary<string, string> Addresses { get; set; } = [];

    /// <summary>Folders of the content whose files are packed as they are, not into bundles.</summary>
    public string[] LooseFolders { get; set; } = [];

    /// <summary>Folders of the content that are each packed into one bundle.</summary>
    public string[] BundleFolders { get; set; } = [];

    internal static GameSettings Read(string path)
    {
        if (!File.Exists(path))
            return new GameSettings();
        try
        {
            var settings = JsonSerializer.Deserialize(File.ReadAllText(path), GameSettingsJson.Default.GameSettings)
                ?? throw new JsonException("It must hold an object.");
            if (settings.Layers.Values.Any(layer => layer is < 0 or >= Host.Layers.Count))
                throw new JsonException("A layer is 0 to 31.");
            return settings;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{path}: {error.Message}");
        }
    }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
