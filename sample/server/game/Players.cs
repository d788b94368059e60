using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Vumo.SampleServer;

/// <summary>The ticket is the secret by which a KCP connection shows whose it is; the token does that for pictures.</summary>
internal sealed record Player(int Id, string Name, string Ticket, string UploadToken);

/// <summary>Who is logged in, by TCP connection.</summary>
internal sealed class Players
{
    private readonly ConcurrentDictionary<Peer, Player> _byPeer = [];
    private int _lastId;

    public ICollection<Peer> Peers => _byPeer.Keys;

    public Player LogIn(Peer peer, string name) =>
        _byPeer[peer] = new Player(Interlocked.Increment(ref _lastId), name, NewSecret(), NewSecret());

    public void LogOut(Peer peer) => _byPeer.TryRemove(peer, out _);

    public Player? Of(Peer peer) => _byPeer.GetValueOrDefault(peer);

    public Player? WithTicket(string ticket) => _byPeer.Values.FirstOrDefault(player => player.Ticket == ticket);

    public Player? WithUploadToken(string token) => _byPeer.Values.FirstOrDefault(player => player.UploadToken == token);

    private static string NewSecret() => RandomNumberGenerator.GetHexString(32);
}
