using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Vumo.Tests;

/// <summary>A content server whose files, version and misbehaviour a test decides.</summary>
public sealed class FakeContentServer : IDisposable
{
    private readonly TestWebServer _server;

    public FakeContentServer() => _server = new TestWebServer(call => Misbehave(call, Answer(call)));

    public string Url => _server.Url;

    public string Version { get; set; } = "1.0.1";

    /// <summary>Each file's version is its place in this list, counted down, so they install in reverse.</summary>
    public List<(string Path, byte[] Content)> Files { get; } = [];

    /// <summary>Gets every call with the right answer to it, and gives the answer that is sent.</summary>
    public Func<WebCall, WebReply, WebReply> Misbehave { get; set; } = (_, reply) => reply;

    public ConcurrentQueue<WebCall> Calls => _server.Calls;

    /// <summary>The ranges that files were asked for with, such as "400-999".</summary>
    public string[] Ranges =>
        [.. Calls.Where(call => call.Headers.ContainsKey("Range")).Select(call => call.Headers["Range"]["bytes=".Length..])];

    public byte[] Add(string path, int size)
    {
        var content = new byte[size];
        Random.Shared.NextBytes(content);
        Files.Add((path, content));
        return content;
    }

    /// <summary>Spoils the first answer to a call whose address holds the text.</summary>
    public void Once(string target, Func<WebReply, WebReply> spoil)
    {
        var calls = 0;
        Misbehave = (call, reply) => call.Target.Contains(target) && Interlocked.Increment(ref calls) == 1 ? spoil(reply) : reply;
    }

    public void Dispose() => _server.Dispose();

    private WebReply Answer(WebCall call)
    {
        if (call.Target.Contains("/version"))
            return Json(
                new { version = Version, zoneId = 7, review = true, loginUrl = "login", force = 1, loginUrlBak = "spare" });
        if (call.Target.Contains(".manifest"))
        {
            var assets = Files.Select((file, index) =>
                new { path = file.Path, md5 = MD5Hash.Get(file.Content), size = file.Content.Length, ver = -index });
            return Json(
                new { version = Version, appUrl = "shop", packageUrl = $"{Url}/files/", packageUrl_backup = $"{Url}/source", assets });
        }
        if (Files.Find(file => file.Path == Uri.UnescapeDataString(call.Target.Split('/', 3)[^1])).Content is not { } content)
            return WebReply.NotFound;
        return call.Headers.TryGetValue("Range", out var range)
            ? new WebReply(content[int.Parse(range.Split('=', '-')[1])..], 206)
            : new WebReply(content);
    }

    private static WebReply Json<T>(T record) => new(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(record)));
}
