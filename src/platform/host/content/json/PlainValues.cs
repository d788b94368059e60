/*
 * Converts a JSON element to a simple .NET value, or throws a ContentException that quotes what it
 * found. TryRead picks the reader by the exact type, then tries enums, layer masks, bytes and
 * whole numbers; its null tells StoredReader to treat the type as a reference, list or object. The
 * smaller helpers check the JSON kind before they read, and other importers call some of them
 * directly.
 */
using System.Text.Json;

namespace Host;

/// <summary>Reads the values that content writes as one number, one text or one short list.</summary>
internal static class PlainValues
{
    /// <summary>
    /// These are looked up before the general rules in TryRead, so bool, char, float and double
    /// never reach its whole-number conversion.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonElement, object>> Readers = new()
    {
        [typeof(JsonElement)] = json => json,
        [typeof(string)] = json => Text(json),
        [typeof(char)] = json => Text(json) is [var only] ? only : throw Expected("one character", json),
        [typeof(bool)] = json => json.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? json.GetBoolean()
            : throw Expected("true or false", json),
        [typeof(float)] = json => (float)Number(json),
        [typeof(double)] = json => Number(json),
        [typeof(Vector2)] = json => new Vector2(Numbers(json, 2)),
        [typeof(Vector3)] = json => new Vector3(Numbers(json, 3)),
        [typeof(Vector4)] = json => new Vector4(Numbers(json, 4)),
        [typeof(Quaternion)] = json => Rotation(json),
        [typeof(Color)] = json => Colour(json),
        [typeof(Color32)] = json => (Color32)Colour(json),
    };

    /// <summary>None for a type that is not plain.</summary>
    public static object? TryRead(JsonElement json, Type type)
    {
        if (Readers.TryGetValue(type, out var read))
            return read(json);
        if (type.IsEnum)
            return Choice(json, type);
        // A list for an int is a layer mask: [0, 3] gives 1 | 8 = 9. A single number is not
        // shifted and is read as it stands below.
        if (type == typeof(int) && json.ValueKind == JsonValueKind.Array)
            return json.EnumerateArray().Aggregate(0, (mask, layer) => mask | (1 << Layer(layer)));
        // Only a text is taken as base64. A list of numbers falls through to null, and
        // StoredReader then reads it item by item.
        if (type == typeof(byte[]) && json.ValueKind == JsonValueKind.String)
            return json.GetBytesFromBase64();
        // ChangeType checks the range, so 300 for a byte throws an OverflowException instead of
        // wrapping round.
        return type.IsPrimitive ? Convert.ChangeType(WholeNumber(json), type) : null;
    }

    public static string Text(JsonElement json) =>
        json.ValueKind == JsonValueKind.String ? json.GetString()! : throw Expected("a text", json);

    public static JsonElement.ObjectEnumerator Members(JsonElement json) =>
        json.ValueKind == JsonValueKind.Object ? json.EnumerateObject() : throw Expected("an object", json);

    public static JsonElement[] Items(JsonElement json) =>
        json.ValueKind == JsonValueKind.Array ? [.. json.EnumerateArray()] : throw Expected("a list", json);

    /// <summary>A layer by its number or its name.</summary>
    public static int Layer(JsonElement json)
    {
        // A name and a number both pass the range check below, which keeps the shift in a layer
        // mask within 32 bits.
        var layer = json.ValueKind == JsonValueKind.String ? Layers.NameToLayer(Text(json)) : WholeNumber(json);
        return layer is >= 0 and < Layers.Count ? (int)layer : throw Expected("a layer: 0 to 31, or a name from game.json", json);
    }

    public static ContentException Expected(string what, JsonElement found)
    {
        // Longer JSON is cut to its first 40 characters and line breaks become spaces, so that the
        // message stays short and on one line.
        const int longestQuote = 40;
        var text = found.GetRawText().ReplaceLineEndings(" ");
        return new ContentException(
            $"expected {what}, not {(text.Length > longestQuote ? text[..longestQuote] + "..." : text)}.");
    }

    /// <summary>JSON has no number for infinity, so that one is a text.</summary>
    private static double Number(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Number => json.GetDouble(),
        JsonValueKind.String when double.TryParse(json.GetString(), out var number) && double.IsInfinity(number) => number,
        _ => throw Expected("a number", json),
    };

    /// <summary>
    /// The value counts, not the spelling: 3.0 passes and 2.5 does not. A number too large for a
    /// decimal is refused as well.
    /// </summary>
    private static decimal WholeNumber(JsonElement json) =>
        json.ValueKind == JsonValueKind.Number && json.TryGetDecimal(out var number) && decimal.IsInteger(number)
            ? number
            : throw Expected("a whole number", json);

    /// <summary>One number stands for all of them.</summary>
    private static float[] Numbers(JsonElement json, int count) => json.ValueKind switch
    {
        JsonValueKind.Number => [.. Enumerable.Repeat(json.GetSingle(), count)],
        JsonValueKind.Array when json.GetArrayLength() == count => [.. json.EnumerateArray().Select(item => (float)Number(item))],
        _ => throw Expected($"a list of {count} numbers", json),
    };

    /// <summary>
    /// Four numbers are a quaternion, brought to unit length; otherwise there must be three Euler
    /// angles. Items refuses a lone number first, so the shorthand of Numbers does not apply to
    /// rotations.
    /// </summary>
    private static Quaternion Rotation(JsonElement json) => Items(json).Length == 4
        ? Rotations.Normalise(new Vector4(Numbers(json, 4)).AsQuaternion())
        : Rotations.FromEuler(new Vector3(Numbers(json, 3)));

    /// <summary>
    /// Three numbers get an alpha of 1, so [1, 0.5, 0] is opaque. A list of another length must
    /// have four.
    /// </summary>
    private static Color Colour(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.String when Color.TryParse(json.GetString(), out var color) => color,
        JsonValueKind.Array when json.GetArrayLength() == 3 => Color.FromVector(new Vector4(new Vector3(Numbers(json, 3)), 1)),
        JsonValueKind.Array => Color.FromVector(new Vector4(Numbers(json, 4))),
        _ => throw Expected("a colour such as \"#ff8800\"", json),
    };

    /// <summary>
    /// ToString gives the text of a string and the digits of a number, so a choice may be written
    /// either way. TryParse accepts undefined numbers too, hence the IsDefined check; flags are
    /// exempt from it because a combination such as "A, B" need not have a name of its own.
    /// </summary>
    private static object Choice(JsonElement json, Type type) =>
        Enum.TryParse(type, json.ToString(), ignoreCase: true, out var choice)
        && (Enum.IsDefined(type, choice) || type.IsDefined(typeof(FlagsAttribute), inherit: false))
            ? choice
            : throw Expected($"one of {string.Join(", ", Enum.GetNames(type))}", json);
}
