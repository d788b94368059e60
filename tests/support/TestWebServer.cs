/*
 * Answers HTTP requests for tests from a function that the test supplies. The constructor starts
 * listening and leaves an accept loop running, which hands each connection to its own thread. That
 * thread reads one request, records it in the shared queue, asks the function for a reply, writes
 * it and closes the connection.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vumo.Tests;

/// <summary>What a <see cref="TestWebServer"/> was asked. The target is the path with its query.</summary>
public sealed record WebCall(string Method, string Target, IReadOnlyDictionary<string, string> Headers, byte[] Body);

/// <param name="AnnouncedLength">A length other than the body's, to imitate a connection that breaks.</param>
public sealed record WebReply(byte[] Body, int Status = 200, long? AnnouncedLength = null, string[]? Headers = null)
{
    public static WebReply NotFound => new([], 404);

    public static WebReply Text(string text) => new(Encoding.UTF8.GetBytes(text));
}

/// <summary>An HTTP server on loopback. Each call is answered on a thread of its own, so the answer may block.</summary>
public sealed class TestWebServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, known only once the listener has started, so the
    /// address is read after that.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<WebCall, WebReply> _answer;

    public TestWebServer(Func<WebCall, WebReply> answer)
    {
        _answer = answer;
        _listener.Start();
        Url = $"http://{_listener.LocalEndpoint}";
        _ = Task.Run(Accept);
    }

    /// <summary>The server's address, without a final slash.</summary>
    public string Url { get; }

    public ConcurrentQueue<WebCall> Calls { get; } = new();

    /// <summary>
    /// A target of "/a%20b.txt?v=1" reads "/a b.txt" below the folder.
    /// </summary>
    public static TestWebServer Serving(string folder) => new(call =>
        folder + Uri.UnescapeDataString(call.Target.Split('?')[0]) is var path && File.Exists(path)
            ? new WebReply(File.ReadAllBytes(path))
            : WebReply.NotFound);

    public void Dispose() => _listener.Dispose();

    private async Task Accept()
    {
        while (true)
        {
            var client = await _listener.AcceptTcpClientAsync();
            _ = Task.Factory.StartNew(() => Serve(client), TaskCreationOptions.LongRunning);
        }
    }

    private void Serve(TcpClient client)
    {
        using var stream = client.GetStream();
        // Latin-1 maps each byte to one character, so Content-Length also counts characters and
        // the body turns back into the same bytes.
        using var reader = new StreamReader(stream, Encoding.Latin1);
        var request = reader.ReadLine()!.Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        // The blank line after the headers splits into a single part, which ends the loop.
        while (reader.ReadLine()?.Split(": ", 2) is [var name, var value])
            headers[name] = value;
        var body = new char[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        reader.ReadBlock(body);

        var call = new WebCall(request[0], request[1], headers, Encoding.Latin1.GetBytes(body));
        // Queued before the answer is made, so a test can see the call while its answer still
        // blocks.
        Calls.Enqueue(call);
        var reply = _answer(call);
        string[] head =
        [
            $"HTTP/1.1 {reply.Status} {(HttpStatusCode)reply.Status}",
            $"Content-Length: {reply.AnnouncedLength ?? reply.Body.Length}",
            "Connection: close",
            .. reply.Headers ?? [],
        ];
        stream.Write(Encoding.Latin1.GetBytes(string.Join("\r\n", head) + "\r\n\r\n"));
        // With 100 announced and 40 bytes here, the client meets the end of the connection 60
        // bytes early.
        stream.Write(reply.Body);
    }
}
