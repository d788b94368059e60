/*
 * Sets up the game, the script globals and the helpers that the socket tests build on. The
 * constructor registers callbacks for types 1 and 10 before a test connects, and a message goes
 * into got before the optional onMessage hook sees it, so a failing hook loses nothing. Sockets
 * and servers handed to Own live until Dispose. Packet writes a 12-byte header whose length field
 * counts the 8 header bytes after it plus the body.
 */
using System.Net;
using System.Net.Sockets;
using SocketKind = System.Net.Sockets.SocketType;

namespace Vumo.Tests.Net;

/// <summary>A running game whose scripts note every message in <c>got</c> and every callback in <c>events</c>.</summary>
public abstract class NetTest : IDisposable
{
    protected const int Tcp = 1, Udp = 10;

    private readonly List<IDisposable> _owned = [];

    protected NetTest()
    {
        // Logging is off by default; tests that read the log switch it on themselves.
        CLogger.enableLog = false;
        Game.Run("""
            sockets, got, events = Framework.SocketMgr.Instance, {}, {}
            sockets:Init(100000, function(self, code, ext, cmd, body, index, type)
                self[#self + 1] = body
                header = table.concat({ code, ext, cmd, index, type }, " ")
                if onMessage then onMessage(body) end
            end, got)
            for _, type in ipairs { 1, 10 } do
                sockets:SetConnectCallback(type, function(_, success) events[#events + 1] = tostring(success) end)
                sockets:SetDisConnectCallback(type, function(self) self[#self + 1] = "lost after " .. #got end, events)
            end
            """);
    }

    protected TestHost Game { get; } = new();

    protected static SocketMgr Sockets => SocketMgr.Instance!;

    protected string Events => Game.Eval<string>("table.concat(events, ', ')");

    public void Dispose()
    {
        // The game goes first, while its peers still exist, and the owned sockets and servers are
        // released even if that throws.
        try
        {
            Game.Dispose();
        }
        finally
        {
            _owned.ForEach(owned => owned.Dispose());
        }
        GC.SuppressFinalize(this);
    }

    protected static int PortOf(Socket socket) => ((IPEndPoint)socket.LocalEndPoint!).Port;

    protected static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    /// <summary>A server's packet.</summary>
    protected static byte[] Packet(ReadOnlySpan<byte> body, byte flag = 0, short extId = 1) => new ByteBuf(12 + body.Length)
        .WriteInt(8 + body.Length).WriteShort(extId).WriteByte(2).WriteByte(flag).WriteInt(0).WriteBytes(body).GetRaw();

    /// <summary>
    /// Overwrites one to three bytes of a copy, at index from or later, so from must be below the
    /// length. A byte may be hit twice or get its old value back.
    /// </summary>
    protected static byte[] Mutate(byte[] bytes, Random random, int from = 0)
    {
        var mutated = bytes.ToArray();
        for (var count = random.Next(1, 4); count > 0; count--)
            mutated[random.Next(from, mutated.Length)] = (byte)random.Next(256);
        return mutated;
    }

    protected T Own<T>(T owned) where T : IDisposable
    {
        _owned.Add(owned);
        return owned;
    }

    /// <summary>
    /// Port 0 lets the system choose a free one, which PortOf then reads. The receive time-out
    /// makes a missing answer fail the test instead of hanging it.
    /// </summary>
    protected Socket Bind(ProtocolType protocol, IPAddress? address = null)
    {
        address ??= IPAddress.Loopback;
        var kind = protocol == ProtocolType.Tcp ? SocketKind.Stream : SocketKind.Dgram;
        var socket = Own(new Socket(address.AddressFamily, kind, protocol) { ReceiveTimeout = 30_000 });
        socket.Bind(new IPEndPoint(address, 0));
        return socket;
    }

    /// <summary>Steps frames in which no game time passes, so that a slow machine meets no time-out.</summary>
    protected void Until(string expression) => Game.StepUntil(expression, secondsEach: 0);

    protected void Until(Func<bool> condition) => Game.StepUntil(condition, secondsEach: 0);

    /// <summary>
    /// Asserts only that the attempt was accepted; callers still have to step frames until it
    /// succeeds or fails.
    /// </summary>
    protected void BeginConnect(int port, int type, string host = "127.0.0.1") =>
        Assert.True(Game.Eval<bool>($"sockets:BeginConnect('{host}', {port}, {type})"));
}
