/*
 * Copies a web response or a local file into a stream, chunk by chunk, counting bytes as it goes.
 * Prepare must come first, since it picks the source and the stall limit; ReadAll and ReadNow then
 * go through CopyTo, which chooses Download or ReadFile, and both end in Copy. One cancellation
 * source carries the caller's cancellation and the stall timer.
 */
using System.Buffers;
using System.Net;

namespace Host;

/// <summary>Moves the bytes of one web request on a worker thread. Its figures may be read meanwhile.</summary>
internal sealed class WebTransfer(string url, HttpContent? postedForm)
{
    private const int ChunkSize = 64 * 1024;
    private const int LongestRefusal = 1024;

    private HttpClient? _client;
    private string? _localPath;
    private TimeSpan _patience;
    /// <summary>
    /// Written by the worker while others read, hence Interlocked: a plain 64-bit read can be torn
    /// on a 32-bit system.
    /// </summary>
    private long _received;
    private long _expected;

    public int StatusCode { get; private set; }

    public string? RefusalText { get; private set; }

    public long Received => Interlocked.Read(ref _received);

    /// <summary>
    /// An unknown size is 0 and gives 0; 65536 of 262144 bytes give 0.25. The clamp covers a file
    /// that grows while it is read.
    /// </summary>
    public float Progress =>
        Interlocked.Read(ref _expected) is > 0 and var expected ? Maths.Clamp01((float)Received / expected) : 0;

    /// <summary>Holds the main thread up until the whole body is there.</summary>
    public static byte[] ReadNow(string url)
    {
        const float stallSeconds = 20;
        var transfer = new WebTransfer(url, postedForm: null);
        transfer.Prepare(WebRequest.LocalPathOf(url), stallSeconds);
        // Task.Run keeps the awaits off the blocked thread's synchronization context, where they
        // could never resume.
        return Task.Run(() => transfer.ReadAll(CancellationToken.None)).GetAwaiter().GetResult();
    }

    /// <summary>Takes on the main thread what the worker will need.</summary>
    public void Prepare(string? localPath, float stallSeconds)
    {
        _localPath = localPath;
        _client = localPath is null ? RunState.Of<SharedClient>() : null;
        _patience = stallSeconds > 0 ? TimeSpan.FromSeconds(stallSeconds) : Timeout.InfiniteTimeSpan;
    }

    public async Task<byte[]> ReadAll(CancellationToken cancellation)
    {
        using var body = new MemoryStream();
        await CopyTo(body, cancellation);
        return body.ToArray();
    }

    public async Task CopyTo(Stream target, CancellationToken cancellation)
    {
        using var stall = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        try
        {
            await (_localPath is null ? Download(target, stall) : ReadFile(target, stall));
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new TimeoutException($"Nothing arrived for {_patience.TotalSeconds:0.#} seconds.");
        }
    }

    private async Task ReadFile(Stream target, CancellationTokenSource stall)
    {
        using var file = new FileStream(_localPath!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        await Copy(file, file.Length, target, stall);
    }

    private async Task Download(Stream target, CancellationTokenSource stall)
    {
        stall.CancelAfter(_patience);
        // Disposing the request disposes the posted form too, so a transfer with a form can run
        // only once.
        using var request =
            new HttpRequestMessage(postedForm is null ? HttpMethod.Get : HttpMethod.Post, url) { Content = postedForm };
        // Returning at the headers lets the body stream through Copy, which keeps progress and the
        // stall timer working.
        using var response = await _client!.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stall.Token);
        // Set before the success check, so that it can still be read after a refusal.
        StatusCode = (int)response.StatusCode;
        var body = await response.Content.ReadAsStreamAsync(stall.Token);
        if (!response.IsSuccessStatusCode)
        {
            var text = new char[LongestRefusal];
            RefusalText = new string(text, 0, await new StreamReader(body).ReadBlockAsync(text, stall.Token));
            throw new HttpRequestException($"HTTP/{response.Version} {StatusCode} {response.ReasonPhrase}");
        }
        await Copy(body, response.Content.Headers.ContentLength ?? 0, target, stall);
    }

    private async Task Copy(Stream source, long expected, Stream target, CancellationTokenSource stall)
    {
        Interlocked.Exchange(ref _expected, expected);
        using var chunk = MemoryPool<byte>.Shared.Rent(ChunkSize);
        while (await source.ReadAsync(chunk.Memory, stall.Token) is > 0 and var count)
        {
            target.Write(chunk.Memory.Span[..count]);
            Interlocked.Add(ref _received, count);
            // Restarts the wait after each chunk, so the limit is on silence and not on the whole
            // transfer: with 20 seconds, a body that takes minutes succeeds if no gap reaches 20.
            stall.CancelAfter(_patience);
        }
    }

    private sealed class SharedClient : HttpClient
    {
        /// <summary>
        /// The client's own timeout, 100 seconds by default, is turned off, as CopyTo would report
        /// it as a stall.
        /// </summary>
        public SharedClient() : base(new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        }) => Timeout = System.Threading.Timeout.InfiniteTimeSpan;
    }
}
