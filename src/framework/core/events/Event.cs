namespace Framework;

/// <summary>A broadcast of named, loosely typed values.</summary>
public sealed class Event(int id = 0)
{
    private readonly Dictionary<string, object?> _paramList = [];

    public int GetEventId() => id;

    /// <summary>Sets the parameter, replacing one of the same name.</summary>
    public void AddParam(string name, object? value) => _paramList[name] = value;

    public object? GetParam(string name) => _paramList.GetValueOrDefault(name);

    public bool HasParam(string name) => _paramList.ContainsKey(name);

    public int GetParamCount() => _paramList.Count;

    public Dictionary<string, object?> GetParamList() => _paramList;
}
