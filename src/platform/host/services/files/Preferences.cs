/*
 * Keeps a dictionary of values in memory and mirrors it to a JSON file. The static methods go
 * through the Store held by RunState, which reads the file once, when it is made. Setters only
 * alter the dictionary and mark it as changed; the file is written by Save or when the store is
 * disposed, so a process that dies before that loses the changes. A setter fills one of the three
 * fields of a Preference, and that is how the getters tell the kinds apart.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Host;

/// <summary>Small values that outlast a run, in one file of the data folder. A key holds a text, an integer or a float.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static Store Current => RunState.Of<Store>();

    /// <summary>The default is also the answer for a key that holds another kind of value.</summary>
    public static string? GetString(string key, string? defaultValue = "") => Current[key]?.Text ?? defaultValue;

    /// <summary>
    /// Kinds are not converted: after SetFloat("x", 3) this answers the default, because the Int
    /// field is null.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) => Current[key]?.Int ?? defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) => Current[key]?.Float ?? defaultValue;

    /// <summary>
    /// A null is stored as an empty text, so HasKey is true afterwards; only deleting removes the
    /// key.
    /// </summary>
    public static void SetString(string key, string? value) => Current[key] = new Preference(Text: value ?? "");

    public static void SetInt(string key, int value) => Current[key] = new Preference(Int: value);

    public static void SetFloat(string key, float value) => Current[key] = new Preference(Float: value);

    public static bool HasKey(string key) => Current[key] is not null;

    public static void DeleteKey(string key) => Current[key] = null;

    public static void DeleteAll() => Current.Clear();

    /// <summary>Writes the file if anything has changed. The engine does so too when it ends.</summary>
    public static void Save() => Current.Save();

    private sealed class Store : IDisposable
    {
        private readonly string _path = Path.Combine(Application.PersistentDataPath, FileName);
        private readonly Dictionary<string, Preference?> _values;
        private bool _changed;

        public Store() => _values = Read() ?? [];

        public Preference? this[string key]
        {
            get => _values.GetValueOrDefault(key);
            set
            {
                // Records compare by value, so setting 3 over 3 does not cause a write. The
                // comparison has to come before the dictionary is altered.
                _changed |= this[key] != value;
                if (value is null)
                    _values.Remove(key);
                else
                    _values[key] = value;
            }
        }

        public void Clear()
        {
            _values.Clear();
            _changed = true;
        }

        public void Save()
        {
            if (_changed)
                AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values, PreferencesJson.Default.Values));
            // Not reached when the write throws, so the next Save tries again.
            _changed = false;
        }

        public void Dispose() => Save();

        private Dictionary<string, Preference?>? Read()
        {
            try
            {
                return File.Exists(_path)
                    ? JsonSerializer.Deserialize(File.ReadAllBytes(_path), PreferencesJson.Default.Values)
                    : null;
            }
            catch (JsonException error)
            {
                // Moving the file keeps its content from being overwritten by the next Save. An
                // earlier .damaged file is replaced.
                File.Move(_path, _path + ".damaged", overwrite: true);
                HostConsole.LogError($"{_path} is damaged and has been set aside as {FileName}.damaged: {error.Message}");
                return null;
            }
        }
    }
}

/// <summary>
/// Null fields are left out of the file, so the integer 3 is stored as {"int": 3}.
/// </summary>
internal sealed record Preference(string? Text = null, int? Int = null, float? Float = null);

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, Preference?>), TypeInfoPropertyName = "Values")]
internal sealed partial class PreferencesJson : JsonSerializerContext;
