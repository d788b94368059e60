/*
 * Keeps the visitors of the square and relays their moves. A peer must first send Enter with the
 * ticket from its login, since its KCP connection is a different Peer from its TCP one. After that
 * each Move is stored and sent to everyone present, the mover included. The stored move lets a
 * later newcomer see where those who stand still are.
 */
using System.Text;
using Framework;

namespace Vumo.SampleServer;

/// <summary>Tells everyone where everyone stands. Only the KCP server's thread calls it.</summary>
internal sealed class Square(Players players) : IGameService
{
    /// <summary>
    /// Three floats make 12 bytes; a Move body of any other length is answered with Malformed. The
    /// floats themselves are passed on unread.
    /// </summary>
    private const int PositionSize = 3 * sizeof(float);

    private readonly Dictionary<Peer, Visitor> _visitors = [];

    public void OnRequest(Peer peer, Request request)
    {
        if (request.Op == Messages.Ping)
            peer.Send(Messages.Ping, request.Body);
        else if (request.Op == Messages.Enter)
            Enter(peer, Encoding.UTF8.GetString(request.Body));
        else if (request.Op != Messages.Move || request.Body.Length != PositionSize)
            peer.Send(request.Op, [], Messages.Malformed);
        else if (_visitors.TryGetValue(peer, out var visitor))
            Broadcast(Messages.Move, visitor.LastMove = [.. IdOf(visitor), .. request.Body]);
        else
            peer.Send(request.Op, [], Messages.NotLoggedIn);
    }

    public void OnClosed(Peer peer)
    {
        // The visitor is removed first, so Left goes only to those who remain; a peer that never
        // entered causes no message.
        if (_visitors.Remove(peer, out var visitor))
            Broadcast(Messages.Left, IdOf(visitor));
    }

    private static byte[] IdOf(Visitor visitor) => new ByteBuf().WriteInt(visitor.PlayerId).GetRaw();

    /// <summary>
    /// The name has no length field: it runs from the end of the id to the end of the body.
    /// </summary>
    private static byte[] Introduce(Visitor visitor) => [.. IdOf(visitor), .. Encoding.UTF8.GetBytes(visitor.Name)];

    private void Enter(Peer peer, string ticket)
    {
        if (players.WithTicket(ticket) is not { } player)
        {
            peer.Send(Messages.Enter, [], Messages.NotLoggedIn);
            return;
        }
        var newcomer = new Visitor(player.Id, player.Name);
        peer.Send(Messages.Enter, []);
        // A peer that enters again is skipped here, so it does not meet itself, and its old entry
        // is replaced below.
        foreach (var (otherPeer, other) in _visitors.Where(present => present.Key != peer))
        {
            otherPeer.Send(Messages.Met, Introduce(newcomer));
            peer.Send(Messages.Met, Introduce(other));
        }
        _visitors[peer] = newcomer;
        // Moves follow the Met messages, so the client knows each id before its position arrives.
        // OfType drops the null of visitors who have not moved yet, the newcomer among them.
        foreach (var move in _visitors.Values.Select(visitor => visitor.LastMove).OfType<byte[]>())
            peer.Send(Messages.Move, move);
    }

    private void Broadcast(Op op, byte[] body)
    {
        foreach (var peer in _visitors.Keys)
            peer.Send(op, body);
    }

    private sealed record Visitor(int PlayerId, string Name)
    {
        public byte[]? LastMove { get; set; }
    }
}
