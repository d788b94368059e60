using System.Net;
using System.Net.Sockets;

namespace Framework;

public interface IUdpListener
{
    /// <summary>Called on a pool thread, one datagram at a time. The listener may keep the array.</summary>
    void UdpReceived(byte[] bytes);
}

/// <summary>
/// One connected UDP socket, which once started is always receiving. Only the datagrams of the server that it is connected
/// to reach the listener: the system filters the others out, and the handle drops what was queued before a reconnection.
/// </summary>
public sealed class UdpHandle : IDisposable
{
    private const int LongestDatagram = ushort.MaxValue;

    /// <summary>Room for a whole window of segments, as far as the system grants it.</summary>
    private const int SystemBufferSize = 1024 * 1024;

    /// <summary>Keeps an error that repeats from spinning a thread.</summary>
    private static readonly TimeSpan PauseAfterError = TimeSpan.FromMilliseconds(10);

    private Socket? udpClient;
    private volatile IPEndPoint? serverAddr;
    private IUdpListener? listener;
    private bool isStarted;

    public int Key { get; set; }

    private Socket OpenSocket => udpClient ?? throw new InvalidOperationException($"UDP endpoint {Key} is not connected.");

    /// <summary>Points the socket at a numeric address. The socket of the last connection is kept if it can serve.</summary>
    public void Connect(string host, int port)
    {
        var server = new IPEndPoint(IPAddress.Parse(host), port);
        serverAddr = server;
        if (TryReconnect(server))
            return;
        Close();
        if (server.AddressFamily == AddressFamily.InterNetworkV6)
            KcpLogger.Log("UdpHandle.Connect", $"{server.AddressFamily} {host}", KcpLogger.Level.Info);
        udpClient = new Socket(server.AddressFamily, System.Net.Sockets.SocketType.Dgram, ProtocolType.Udp);
        udpClient.ReceiveBufferSize = SystemBufferSize;
        udpClient.Connect(server);
    }

    public void SetListener(IUdpListener value) => Volatile.Write(ref listener, value);

    /// <summary>Does nothing once another listener has taken over: a link that ends must not deafen the next.</summary>
    public void RemoveListener(IUdpListener leaving) => Interlocked.CompareExchange(ref listener, null, leaving);

    public void Start()
    {
        if (isStarted)
            return;
        var socket = OpenSocket;
        Task.Run(() => ReceiveUntilClosed(socket));
        isStarted = true;
    }

    public void Send(byte[] dgram, int bytes) => OpenSocket.Send(dgram.AsSpan(0, bytes));

    public void Close()
    {
        udpClient?.Close();
        (udpClient, isStarted) = (null, false);
    }

    public void Dispose() => Close();

    private bool TryReconnect(IPEndPoint serverAddr)
    {
        if (udpClient?.AddressFamily != serverAddr.AddressFamily)
            return false;
        try
        {
            udpClient.Connect(serverAddr);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false; // The runtime will not connect a socket again once it has met a refusal.
        }
    }

    private async Task ReceiveUntilClosed(Socket socket)
    {
        var buffer = new byte[LongestDatagram];
        var any = socket.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any;
        EndPoint anyone = new IPEndPoint(any, 0);
        while (true)
        {
            try
            {
                var datagram = await socket.ReceiveFromAsync(buffer.AsMemory(), anyone);
                if (datagram.RemoteEndPoint.Equals(serverAddr))
                    Volatile.Read(ref listener)?.UdpReceived(buffer[..datagram.ReceivedBytes]);
            }
            catch (SocketException)
            {
                // An earlier datagram was refused, which says nothing about the next.
                await Task.Delay(PauseAfterError);
            }
            catch (ObjectDisposedException)
            {
                return;
            }
        }
    }
}
