using System.Text;

namespace Host;

/// <summary>A text asset: the bytes of a file.</summary>
[ScriptVisible]
public sealed class Folio(byte[] bytes) : HostObject
{
    public byte[] Bytes { get; private set; } = bytes;

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    protected override void OnDestroy() => Bytes = [];
}
