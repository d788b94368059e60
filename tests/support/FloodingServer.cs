using System.Buffers.Binary;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Vumo.Tests;

/// <summary>
/// A game server on loopback that, once told to begin, sends numbered 64-byte messages as fast as its peer lets it, until it
/// is told to stop.
/// Each body begins with its number, big-endian, from 1 on. It obeys the protocol's windows and nothing else: the client
/// alone must keep it from filling memory.
/// </summary>
public abstract class FloodingServer : IDisposable
{
    public const int BodySize = 64;
    public const int Conv = 12345;

    /// <summary>How many messages the KCP server keeps queued or in flight.</summary>
    public const int Backlog = 1024;

    private readonly Thread _thread;
    private readonly ManualResetEventSlim _begun = new();
    private volatile bool _flooding = true;
    private volatile bool _running = true;
    private volatile bool _stopped;
    private volatile bool _ending;
    private int _sent;

    private protected FloodingServer(ProtocolType protocol)
    {
        var kind = protocol == ProtocolType.Tcp ? System.Net.Sockets.SocketType.Stream : System.Net.Sockets.SocketType.Dgram;
        Socket = new Socket(AddressFamily.InterNetwork, kind, protocol);
        Socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _thread = new Thread(() => Run(Socket)) { IsBackground = true, Name = "flooding-server" };
    }

    public int Port => ((IPEndPoint)Socket.LocalEndPoint!).Port;

    /// <summary>How many messages have been sent; final once <see cref="Stopped"/>.</summary>
    public int Sent => Volatile.Read(ref _sent);

    /// <summary>
    /// Whether the server has taken in the <see cref="Stop"/>, which it may do only once the client reads again.
    /// </summary>
    public bool Stopped => _stopped;

    private protected Socket Socket { get; }

    /// <summary>
    /// For the server's thread: whether to make more messages. Once it has answered false, <see cref="Sent"/> is final.
    /// </summary>
    private protected bool Flooding
    {
        get
        {
            _stopped = !_flooding;
            return !_stopped;
        }
    }

    private protected bool Running => _running;

    public static FloodingServer Start(int socketType) => socketType < 10 ? new Tcp() : new Kcp();

    public void Begin() => _begun.Set();

    /// <summary>From now on the server makes no new message, but delivers those that it has made.</summary>
    public void Stop() => _flooding = false;

    /// <summary>Stops, and over KCP ends the conversation with a 75 once the client has acknowledged every message.</summary>
    public void End()
    {
        Stop();
        _ending = true;
    }

    public void Dispose()
    {
        _flooding = _running = false;
        _begun.Set();
        Socket.Dispose();
        Peer?.Dispose();
        _thread.Join();
        _begun.Dispose();
        GC.SuppressFinalize(this);
    }

    private protected Socket? Peer { get; set; }

    private protected void StartThread() => _thread.Start();

    private protected bool Begun => _begun.IsSet;

    private protected bool Ending => _ending;

    private protected void AwaitBegin() => _begun.Wait();

    private protected abstract void Run(Socket socket);

    /// <summary>The next server packet, of the 12-byte header and a numbered body.</summary>
    private protected byte[] NextPacket()
    {
        var packet = new byte[ByteMsgPacket.RECEIVE_HEADER_SIZE + BodySize];
        BinaryPrimitives.WriteInt32BigEndian(packet, 8 + BodySize);
        (packet[5], packet[6]) = (1, 2);
        BinaryPrimitives.WriteInt32BigEndian(packet.AsSpan(ByteMsgPacket.RECEIVE_HEADER_SIZE), Interlocked.Increment(ref _sent));
        return packet;
    }

    private sealed class Tcp : FloodingServer
    {
        public Tcp() : base(ProtocolType.Tcp)
        {
            Socket.Listen();
            StartThread();
        }

        private protected override void Run(Socket listener)
        {
            try
            {
                var peer = Peer = listener.Accept();
                // Many packets a call, as a server that writes a backlog would.
                var burst = new List<byte>();
                AwaitBegin();
                while (Flooding)
                {
                    burst.Clear();
                    for (var i = 0; i < 100; i++)
                        burst.AddRange(NextPacket());
                    peer.Send(burst.ToArray());
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The test has ended.
            }
        }
    }

    /// <summary>Answers the handshake in conversation 0 with <see cref="Conv"/>, then floods that conversation.</summary>
    private sealed class Kcp : FloodingServer, IKcpOutput
    {

        private readonly Framework.Kcp _handshake;
        private readonly Framework.Kcp _link;
        private EndPoint? _client;

        public Kcp() : base(ProtocolType.Udp)
        {
            _handshake = new Framework.Kcp(0, this, null);
            _link = new Framework.Kcp(Conv, this, null);
            _link.NoDelay(1, 10, 2, 1);
            _link.WndSize(512, 512);
            Socket.ReceiveBufferSize = 1024 * 1024;
            StartThread();
        }

        public void Output(ByteBuf msg, Framework.Kcp kcp, object? user) => Socket.SendTo(msg.Readable, _client!);

        private protected override void Run(Socket socket)
        {
            var (buffer, clock, connected, ended) = (new byte[ushort.MaxValue], Stopwatch.StartNew(), false, false);
            try
            {
                while (Running)
                {
                    // A millisecond at most for the first datagram, which paces the cores' clocks.
                    for (var wait = TimeSpan.FromMilliseconds(1); socket.Poll(wait, SelectMode.SelectRead); wait = TimeSpan.Zero)
                    {
                        EndPoint from = new IPEndPoint(IPAddress.Any, 0);
                        var datagram = new ByteBuf(buffer[..socket.ReceiveFrom(buffer, ref from)]);
                        _client ??= from;
                        (datagram.GetInt(0) == 0 ? _handshake : _link).Input(datagram);
                    }
                    while (_handshake.TakeMessage() is { } message)
                    {
                        if (message.GetByte(0) == KcpConnectCmd.IKCP_CMD_REQ)
                            _handshake.Send(new ByteBuf([KcpConnectCmd.IKCP_CMD_REQ_ACK, 0, 0, 0x30, 0x39]));
                        connected |= message.GetByte(0) == KcpConnectCmd.IKCP_CMD_REQ_ACK_ACK;
                    }
                    while (connected && Begun && Flooding && _link.WaitSnd() < Backlog)
                        _link.Send(new ByteBuf(NextPacket()));
                    _handshake.Update(clock.ElapsedMilliseconds);
                    _link.Update(clock.ElapsedMilliseconds);
                    if (Ending && !Flooding && _link.WaitSnd() == 0 && !ended)
                    {
                        var farewell = Framework.Kcp.EndingDatagram(Conv, Framework.Kcp.IKCP_CMD_CLOSE_CONNECTION);
                        ended = socket.SendTo(farewell.Readable, _client!) > 0;
                    }
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // The test has ended.
            }
        }
    }
}
