namespace Host;

/// <summary>The fields of a form that a web request posts.</summary>
[ScriptVisible]
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> _fields = [];
    private readonly List<KeyValuePair<string, byte[]>> _files = [];

    public WebForm AddField(string name, string value)
    {
        _fields.Add(new(name, value));
        return this;
    }

    /// <summary>A form with a file is posted as multipart/form-data.</summary>
    public WebForm AddFile(string name, byte[] content)
    {
        _files.Add(new(name, content));
        return this;
    }

    internal HttpContent Encode()
    {
        if (_files.Count == 0)
            return new FormUrlEncodedContent(_fields);
        var parts = new MultipartFormDataContent();
        _fields.ForEach(field => parts.Add(new StringContent(field.Value), field.Key));
        _files.ForEach(file => parts.Add(new ByteArrayContent(file.Value), file.Key, fileName: file.Key));
        return parts;
    }
}
