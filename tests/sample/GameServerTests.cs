/*
 * Runs the sample's network script in a test host against a `GameServer` on a local port. The
 * constructor writes the server's port into the game's settings, copies the script in, starts the
 * host and sets up a Lua listener that records each event as a key in the global table `heard`.
 * Tests then act through `network` or raw sockets, and `Hear` steps the host until the expected
 * keys are there. The server's upload check is called directly.
 */
using Vumo.SampleServer;

namespace Vumo.Tests.Sample;

/// <summary>The sample's own network script against its real game server.</summary>
public sealed class GameServerTests : IDisposable
{
    private readonly GameServer _server = new(villagerPause: TimeSpan.Zero);
    private readonly TestGame _game = new();
    private readonly TestHost _host;

    public GameServerTests()
    {
        // The port is known only once the server exists, and the file must be written before the
        // host starts on this game.
        _game.Write("game.json", $$"""{ "addresses": { "game": "127.0.0.1:{{_server.Port}}" } }""");
        const string script = "Assets/Scripts/Lua/logic/network.lua";
        _game.Write(script, File.ReadAllText(Repository.PathOf($"sample/game/{script}")));
        _host = new TestHost(new TestHostOptions { Game = _game });
        // Keys join an event's name and arguments with spaces, as in "OnMove 1 7 8 9". The `ping`
        // key is true only for a time of zero or more, so a negative one would never satisfy
        // `Hear`.
        _host.Run("""
            network, sockets, heard = require "logic.network", Framework.SocketMgr.Instance, {}
            listener = {
                OnLogin = function(_, player) heard[player.playerId .. " " .. player.welcome] = true end,
                OnChat = function(_, line) heard[line.name .. ": " .. line.text] = true end,
                OnPing = function(_, milliseconds) heard.ping = milliseconds >= 0 end,
            }
            for _, event in ipairs { "OnEnter", "OnMove", "OnLeave", "OnRefused", "OnOffline" } do
                listener[event] = function(_, ...) heard[table.concat({ event, ... }, " ")] = true end
            end
            """);
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_player_logs_in_chats_with_villagers_walks_and_learns_that_the_server_has_gone()
    {
        _host.Run("network.Connect('Ada', listener)");
        Hear("1 Welcome to Vumo Town, Ada!", "OnEnter", "ping");
        // 180 characters, but 540 bytes in UTF-8, so a length counted in bytes would show in the
        // line that comes back.
        var longLine = string.Concat(Enumerable.Repeat("你好", 90));
        _host.Run($"network.Say('Any FISH today?'); network.Say(' '); network.Say('{longLine}'); network.Move(1.5, 0, -2)");
        Hear("Ada: Any FISH today?", "Old Finn: Try the pond at dusk, Ada. Bring patience. :sleepy:",
            "OnRefused 2", $"Ada: {longLine}");
        Hear("OnMove 1 1.5 0 -2");

        // The test's own `Dispose` disposes the server once more, so `GameServer` must bear a
        // second call.
        _server.Dispose();
        Hear("OnOffline lost");
        Assert.False(_host.Eval<bool>("sockets:IsConnected(1) or sockets:IsConnected(10)"));
        _host.Run("network.Connect('Ada', listener)");
        // A connection that breaks is reported as "lost", one that can't be made as "unreachable".
        Hear("OnOffline unreachable");
    }

    [Fact]
    public void An_upload_token_serves_for_its_players_own_keys_until_that_player_leaves()
    {
        _host.Run("network.Connect('Ada', { OnLogin = function(_, player) token = player.uploadToken end })");
        _host.StepUntil("token");
        var token = _host.Eval<string>("token");

        Assert.True(_server.MayUpload(token, "1-head"));
        // Player 1's token must not serve for "12-head", though that key also starts with a 1.
        Assert.False(_server.MayUpload(token, "12-head") || _server.MayUpload("", "1-head"));
        _host.Run("network.Disconnect()");
        // The server learns of the departure over the socket, some time after `Disconnect`
        // returns, so this waits instead of asserting at once.
        _host.StepUntil(() => !_server.MayUpload(token, "1-head"));
    }

    [Fact]
    public void Others_see_a_player_who_has_a_ticket_come_and_go()
    {
        _host.Run("network.Connect('', listener)");
        Hear("OnOffline refused");
        _host.Run("network.Connect('Ada', listener)");
        Hear("OnEnter");
        _host.Run("network.Move(7, 8, 9)");
        Hear("OnMove 1 7 8 9");

        // A second player by hand, on socket types of its own, while the first stays connected.
        _host.Run($$"""
            local ticket
            sockets:Init(10, function(code, ext, cmd, body, _, type)
                if type == 2 and ext == 1 then
                    local reply = require("cjson").decode(body)
                    ticket = reply.ticket
                    sockets:BeginConnect("127.0.0.1", reply.squarePort, 11)
                elseif ext == 3 then
                    local playerId = #body >= 4 and require("struct").unpack(">i", body) or nil
                    heard[table.concat({ type, cmd, code, playerId }, " ")] = true
                end
            end)
            sockets:SetConnectCallback(2, function() sockets:SendProtoMsg(1, 1, "Bo", 2) end)
            sockets:SetConnectCallback(11, function()
                sockets:SendProtoMsg(3, 1, "guess", 11)
                sockets:SendProtoMsg(3, 2, ("\0"):rep(12), 11)
                sockets:SendProtoMsg(3, 1, ticket, 11)
            end)
            sockets:BeginConnect("127.0.0.1", {{_server.Port}}, 2)
            """);
        // Keys read type, cmd, code and, where the body has at least four bytes, a player id. On
        // socket 11 the guessed ticket and the move sent before a valid one both get code 3, and
        // the real ticket gets 0. Then 11 hears of player 1, and Ada's socket 10 hears of player
        // 2.
        Hear("11 1 3", "11 2 3", "11 1 0", "11 5 0 1", "11 2 0 1", "10 5 0 2");
        _host.Run("network.Disconnect()");
        Hear("11 4 0 1");
    }

    /// <summary>
    /// Waits for the names one by one, but they may have arrived in any order. Keys are never
    /// removed from `heard`, so an event that came earlier satisfies a later wait at once.
    /// </summary>
    private void Hear(params string[] events) =>
        Array.ForEach(events, name => _host.StepUntil($"heard['{name}']", secondsEach: 0));
}
