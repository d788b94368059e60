using Vumo.SampleServer;

namespace Vumo.Tests;

/// <summary>The rules of a game server that sends every message back.</summary>
public sealed class EchoService : IGameService
{
    private int _closed;

    /// <summary>How many connections have ended.</summary>
    public int Closed => Volatile.Read(ref _closed);

    public void OnRequest(Peer peer, Request request) => peer.Send(request.Op, request.Body);

    public void OnClosed(Peer peer) => Interlocked.Increment(ref _closed);
}
