namespace Framework;

/// <summary>The pairs of a settings text such as "a=1;b=2;", taken exactly as they are written.</summary>
public class SettingsText
{
    private readonly OrderedDictionary<string, string> _pairs = [];

    public string? this[string key]
    {
        get => _pairs.GetValueOrDefault(key);
        set => _pairs[key] = value ?? "";
    }

    /// <summary>Replaces the pairs. A piece without exactly one "=" is ignored.</summary>
    /// <exception cref="ArgumentException">A key stands twice; the pairs before it stay.</exception>
    public void Parse(string? content)
    {
        _pairs.Clear();
        foreach (var piece in StringUtil.SplitToStrings(content, ';'))
        {
            if (piece.Split('=') is [var key, var value])
                _pairs.Add(key, value);
        }
    }

    public override string ToString() => string.Concat(_pairs.Select(pair => $"{pair.Key}={pair.Value};"));
}
