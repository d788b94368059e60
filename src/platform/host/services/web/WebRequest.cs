using System.Text;

namespace Host;

/// <summary>Fetches an http, https or file address, or a plain path. Nothing happens until it is sent.</summary>
[ScriptVisible]
public sealed class WebRequest : BackgroundOperation
{
    private readonly WebTransfer _transfer;
    private readonly Func<byte[], Func<HostObject>>? _decode;
    private readonly string? _targetFile;
    private bool _sent;

    /// <param name="decode">Runs on the worker, and answers the step that makes the asset on the main thread.</param>
    private WebRequest(
        string url, WebForm? form = null, Func<byte[], Func<HostObject>>? decode = null, string? targetFile = null) =>
        (Url, _transfer, _decode, _targetFile) = (url, new WebTransfer(url, form?.Encode()), decode, targetFile);

    public string Url { get; }

    /// <summary>The request fails when nothing arrives for this many seconds; 0 waits for ever.</summary>
    public float StallTimeout { get; set; }

    /// <summary>The server's status code; 0 before its answer, and for a file.</summary>
    public int StatusCode => _transfer.StatusCode;

    /// <summary>The beginning of the body that came with a status other than a success.</summary>
    public string? RefusalText => _transfer.RefusalText;

    public long DownloadedBytes => _transfer.Received;

    /// <summary>From 0 to 1. While the size is unknown it stays 0.</summary>
    public float Progress => IsDone && Error is null ? 1 : _transfer.Progress;

    /// <summary>The body, once a request made by Get or Post has succeeded.</summary>
    public byte[]? Bytes { get; private set; }

    /// <summary>The body read as UTF-8, without a byte-order mark.</summary>
    public string? Text => Bytes is null ? null : Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>What a request for an asset has made. It is the caller's to destroy.</summary>
    public HostObject? Asset { get; private set; }

    public static WebRequest Get(string url) => new(url);

    public static WebRequest Post(string url, WebForm form) => new(url, form);

    /// <summary>Decodes the body, a PNG or JPEG picture, into a texture, which is then the request's Asset.</summary>
    public static WebRequest GetTexture(string url) => new(url, decode: bytes =>
    {
        var texture = Texture2D.Decode(bytes, url);
        return () => texture;
    });

    /// <summary>Decodes the body, an Ogg Vorbis, MP3 or WAV sound, into a clip, which is then the request's Asset.</summary>
    public static WebRequest GetAudioClip(string url) => new(url, decode: bytes =>
    {
        var clip = AudioClip.Decode(bytes, Path.GetFileNameWithoutExtension(url));
        return () => clip;
    });

    /// <summary>Opens the body as a bundle, which is then the request's Asset.</summary>
    public static WebRequest GetBundle(string url) => new(url, decode: bytes => Bundle.Decode(bytes, url));

    /// <summary>Writes the body to a file, which is replaced only when all of it has arrived.</summary>
    public static WebRequest GetToFile(string url, string path) => new(url, targetFile: Path.GetFullPath(path));

    /// <summary>The full path that a file address or a plain path stands for; none for an address on the web.</summary>
    public static string? LocalPathOf(string url)
    {
        const string fileScheme = "file://";
        if (url.StartsWith(fileScheme, StringComparison.OrdinalIgnoreCase))
        {
            // Callers put the scheme before a path as it is, so "%20" means a space only where no such file exists.
            var path = Path.Combine(Application.Game.Root, url[fileScheme.Length..]);
            return File.Exists(path) ? path : Uri.UnescapeDataString(path);
        }
        return url.Contains("://") ? null : Path.Combine(Application.Game.Root, url);
    }

    /// <summary>Starts the request and answers it; ask IsDone in later frames.</summary>
    public WebRequest Send()
    {
        if (_sent)
            throw new InvalidOperationException("A web request can be sent only once.");
        _sent = true;
        _transfer.Prepare(LocalPathOf(Url), StallTimeout);
        Start(_targetFile is null ? ReadBody : WriteFile);
        return this;
    }

    private async Task<Action> ReadBody(CancellationToken cancellation)
    {
        var bytes = await _transfer.ReadAll(cancellation);
        if (_decode?.Invoke(bytes) is { } makeAsset)
            return () => Asset = makeAsset();
        return () => Bytes = bytes;
    }

    private Task<Action> WriteFile(CancellationToken cancellation) => Task.Factory.StartNew<Action>(
        () =>
        {
            AtomicFile.Write(_targetFile!, file => _transfer.CopyTo(file, cancellation).GetAwaiter().GetResult());
            return () => { };
        },
        cancellation, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
