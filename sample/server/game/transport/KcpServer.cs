/*
 * Runs KCP sessions for an IGameService on a single background thread. Each round of Run waits
 * briefly for datagrams, hands them to the session of their address, and then updates every
 * session so that queued packets go out and silent clients are closed. The session table and the
 * conversation counter belong to that thread and need no lock. Other threads only read the port or
 * stop the server through Dispose.
 */
using System.Net;
using System.Net.Sockets;
using Framework;

namespace Vumo.SampleServer;

/// <summary>The server's side of the KCP protocol, on loopback: one socket, one thread, and a session for each address.</summary>
public sealed class KcpServer : IDisposable
{
    private static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(5);

    private readonly Socket _socket = new(AddressFamily.InterNetwork, System.Net.Sockets.SocketType.Dgram, ProtocolType.Udp);
    private readonly Dictionary<EndPoint, KcpSession> _sessions = [];
    /// <summary>
    /// Larger than any UDP payload, so no datagram is cut short.
    /// </summary>
    private readonly byte[] _datagram = new byte[ushort.MaxValue];
    private readonly IGameService _service;
    private readonly Thread _thread;
    /// <summary>
    /// Written by the thread that disposes and read by the server's thread, hence volatile.
    /// </summary>
    private volatile bool _running = true;
    private int _lastConv;

    /// <param name="port">0 lets the system pick one.</param>
    public KcpServer(int port, IGameService service)
    {
        _service = service;
        _socket.ReceiveBufferSize = 1024 * 1024;
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        Port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
        _thread = new Thread(Run) { IsBackground = true, Name = "kcp-server" };
        // Started last, because Run uses the socket and the service at once.
        _thread.Start();
    }

    public int Port { get; }

    /// <summary>Tells every client that its conversation is closed.</summary>
    public void Dispose()
    {
        _running = false;
        // The thread sends its farewells through the socket as it ends, so the socket may only be
        // disposed after the join.
        _thread.Join();
        _socket.Dispose();
    }

    private void Run()
    {
        while (_running)
        {
            // With nobody connected there is no clock to keep, only the stop to notice.
            _socket.Poll(_sessions.Count == 0 ? Tick * 10 : Tick, SelectMode.SelectRead);
            // The limit of 1000 datagrams a round keeps a flood from holding up the updates below.
            for (var i = 0; i < 1000 && _socket.Poll(TimeSpan.Zero, SelectMode.SelectRead); i++)
                Receive();
            foreach (var (address, session) in _sessions)
            {
                // Close removes the entry during the enumeration, which Dictionary permits for
                // removals but not for additions.
                if (!session.Update())
                    Close(address, Kcp.IKCP_CMD_CONNECTION_BROKEN);
            }
        }
        foreach (var address in _sessions.Keys)
            Close(address, Kcp.IKCP_CMD_CLOSE_CONNECTION);
    }

    private void Receive()
    {
        EndPoint address = new IPEndPoint(IPAddress.Any, 0);
        // The range copies the bytes received into a new array, so the next datagram cannot
        // overwrite this one.
        var datagram = new ByteBuf(_datagram[.._socket.ReceiveFrom(_datagram, ref address)]);
        if (KcpSession.Opens(datagram, _sessions.GetValueOrDefault(address)))
        {
            // A new request from a known address ends the old session first, so the service sees
            // the old peer leave before the new one acts. No farewell is sent, as the client has
            // already moved on.
            Close(address, farewell: null);
            // Numbers start at 1, because conversation 0 is the handshake's.
            _sessions[address] = new KcpSession(++_lastConv, _service, bytes => _socket.SendTo(bytes.Readable, address));
        }
        // The opening request is also passed on here, for the new session to answer. Datagrams
        // from an address without a session are dropped.
        if (_sessions.TryGetValue(address, out var session) && !session.Input(datagram))
            Close(address, farewell: null);
    }

    private void Close(EndPoint address, byte? farewell)
    {
        if (_sessions.Remove(address, out var session))
            session.Close(farewell);
    }
}
