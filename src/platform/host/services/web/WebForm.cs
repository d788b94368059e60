namespace Host;

/// <summary>The fields of a form that a web request posts.</summary>
[ScriptVisible]
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = [];

    public WebForm AddField(string name, string value)
    {
        _fields.Add(new(name, value));
        return this;
    }

    internal HttpContent Encode() => new FormUrlEncodedContent(_fields);
}
