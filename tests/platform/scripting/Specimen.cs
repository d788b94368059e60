/*
 * Gives tests of script calls a type to reach from Lua, with overloads, by-reference and `params`
 * parameters, spans, delegates, an event and an exception in small members. Results are easy to
 * foretell, and the `Pick` overloads name the parameter type they were chosen by, so a caller sees
 * which one a script's arguments reached.
 */
namespace Vumo.Tests.Platform.Scripting;

[ScriptBindings(typeof(TestBindings))]
public static partial class TestBindings;

public enum Mood : byte
{
    Calm = 1,
    Cross = 7,
}

/// <summary>One member for each convention of the binding layer.</summary>
[ScriptVisible]
public sealed class Specimen(string name = "plain")
{
    public const int Limit = 12;

    public List<int> Numbers = [1, 2];
    public Action<int>? Callback;
    public Bounds Box;

    public event Action<string>? Spoke;

    public string Name { get; } = name;

    public Mood Mood { get; set; }

    public int this[int index] => index * 2;

    public static string Pick(int number) => "int";

    public static string Pick(float number) => "float";

    /// <summary>
    /// Text alone gives "string True", which shows that the default flag was filled in.
    /// </summary>
    public static string Pick(string text, bool flag = true) => $"string {flag}";

    public static string Pick(Vector2 vector) => "Vector2";

    public static string Pick(Vector3 vector) => "Vector3";

    public static string Pick(object anything) => "object";

    /// <summary>
    /// A `whole` of 7 gives a `half` of 3 and returns false, while `calls` comes back one higher.
    /// </summary>
    public static bool Split(long whole, out long half, ref int calls)
    {
        (half, calls) = (whole / 2, calls + 1);
        return whole % 2 == 0;
    }

    public static int Sum(params int[] numbers) => numbers.Sum();

    public static byte[] Reverse(ReadOnlySpan<byte> bytes) => [.. bytes.ToArray().Reverse()];

    public static object? Echo(object? value) => value;

    /// <summary>
    /// Values become keys, so two entries with the same value make `ToDictionary` throw.
    /// </summary>
    public static Dictionary<string, int> Invert(Dictionary<int, string> map) =>
        map.ToDictionary(pair => pair.Value, pair => pair.Key);

    public static Matrix4x4 Move(Vector3 offset) => Matrix4x4.CreateTranslation(offset);

    public static int Apply(int number, Func<int, int> function) => function(number);

    public static string? Field(LuaTable table, string key) => table.Get<string>(key);

    public static void Throw() => throw new InvalidOperationException("on purpose");

    public void Speak(string text) => Spoke?.Invoke(text);
}
