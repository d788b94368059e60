/*
 * Handles login and chat for the connections of the TCP server. A request is checked for its kind
 * and length, and a chat line also for its sender's login; a failure goes back to the sender
 * alone, as a result code with an empty body. What passes is followed, after a pause, by a
 * villager's line to everyone logged in. The logins live in the shared Players, where the square
 * later finds the ticket given out here.
 */
using System.Text;
using System.Text.Json;

namespace Vumo.SampleServer;

/// <summary>Logs players in, and passes what they say to everyone.</summary>
internal sealed class Lobby(Players players, int squarePort, TimeSpan villagerPause) : IGameService
{
    private const int LongestName = 24;
    private const int LongestLine = 200;

    private readonly Villagers _villagers = new();

    public void OnRequest(Peer peer, Request request)
    {
        var text = Encoding.UTF8.GetString(request.Body).Trim();
        // A login whose name is empty or too long falls through to the next branch, which answers
        // Malformed because the kind is not Say.
        if (request.Op == Messages.Login && text.Length is > 0 and <= LongestName)
            LogIn(peer, text);
        else if (request.Op != Messages.Say || text.Length is 0 or > LongestLine)
            peer.Send(request.Op, [], Messages.Malformed);
        else if (players.Of(peer) is { } player)
            Say(player, text);
        else
            peer.Send(request.Op, [], Messages.NotLoggedIn);
    }

    public void OnClosed(Peer peer) => players.LogOut(peer);

    private void LogIn(Peer peer, string name)
    {
        // The player is registered before the reply leaves, so the ticket and the token already
        // work when the client reads them.
        var player = players.LogIn(peer, name);
        var welcome = $"Welcome to Vumo Town, {name}!";
        var reply = new LoginReply(player.Id, name, welcome, player.Ticket, squarePort, player.UploadToken);
        peer.Send(Messages.Login, JsonSerializer.SerializeToUtf8Bytes(reply, MessageJson.Default.LoginReply));
        _ = BroadcastAfterPause(Villagers.Greet(name));
    }

    private void Say(Player player, string text)
    {
        Broadcast(new ChatLine(player.Id, player.Name, text));
        _ = BroadcastAfterPause(_villagers.Answer(player.Name, text));
    }

    private async Task BroadcastAfterPause(ChatLine line)
    {
        // Callers do not await this, so the pause holds up no request; the line goes to whoever is
        // logged in once it is over.
        await Task.Delay(villagerPause);
        Broadcast(line);
    }

    private void Broadcast(ChatLine line)
    {
        var body = JsonSerializer.SerializeToUtf8Bytes(line, MessageJson.Default.ChatLine);
        foreach (var peer in players.Peers)
            peer.Send(Messages.Heard, body);
    }
}
