/*
 * Accepts TCP clients and turns their byte streams into requests for an IGameService. Every
 * connection has a reading and a writing task, joined by a cancellation source that either one
 * triggers when it ends. Peer.Send only puts packets into a bounded outbox, which the writing task
 * empties, so a slow client does not block the sender. Dispose cancels everything and waits until
 * the connections have finished.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Framework;

namespace Vumo.SampleServer;

/// <summary>The server's side of the TCP protocol, on loopback.</summary>
public sealed class TcpServer : IDisposable
{
    /// <summary>A client that leaves more packets than this unread is dropped.</summary>
    private const int LongestBacklog = 20_000;

    private readonly TcpListener _listener;
    private readonly IGameService _service;
    private readonly IMsgCompressor _compressor;
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _accepting;

    /// <param name="port">0 lets the system pick one.</param>
    public TcpServer(int port, IGameService service, IMsgCompressor compressor)
    {
        (_service, _compressor) = (service, compressor);
        _listener = new TcpListener(IPAddress.Loopback, port);
        _listener.Start();
        // Read after Start, since a port of 0 is only replaced by a real one when the listener
        // binds.
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(Accept);
    }

    public int Port { get; }

    public void Dispose()
    {
        _stop.Cancel();
        // Accept returns once its connections have ended, so the service gets no more requests
        // after this.
        _accepting.Wait();
        _listener.Dispose();
    }

    /// <summary>The end of either direction ends the other.</summary>
    private static async Task CloseAfter(Task direction, CancellationTokenSource closed)
    {
        try
        {
            await direction;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or OperationCanceledException)
        {
            // A client that leaves, or that does not speak the protocol, concerns nobody else.
        }
        finally
        {
            // This also runs when a direction ends without an error: Read returns on a bad length,
            // and Write once its outbox is completed and empty.
            await closed.CancelAsync();
        }
    }

    private static async Task Write(Stream stream, ChannelReader<byte[]> outbox, CancellationToken closed)
    {
        await foreach (var packet in outbox.ReadAllAsync(closed))
            await stream.WriteAsync(packet, closed);
    }

    private async Task Accept()
    {
        var connections = new List<Task>();
        try
        {
            while (true)
            {
                var socket = await _listener.AcceptSocketAsync(_stop.Token);
                // Finished connections are dropped so that the list does not grow for ever. Failed
                // ones stay, so their error comes out of WhenAll when the server stops.
                connections.RemoveAll(connection => connection.IsCompletedSuccessfully);
                connections.Add(Task.Run(() => Serve(socket)));
            }
        }
        catch (OperationCanceledException)
        {
            await Task.WhenAll(connections);
        }
    }

    private async Task Serve(Socket socket)
    {
        socket.NoDelay = true;
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        using var closed = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
        var outbox = Channel.CreateBounded<byte[]>(LongestBacklog);
        // TryWrite does not wait: with 20,000 packets queued it answers false, and TryComplete
        // then closes the outbox to further packets.
        var peer = new Peer(packet => _ = outbox.Writer.TryWrite(packet) || outbox.Writer.TryComplete(), _compressor);
        await Task.WhenAll(
            CloseAfter(Read(stream, peer, closed.Token), closed),
            CloseAfter(Write(stream, outbox.Reader, closed.Token), closed));
        // Both directions have ended by now, so no OnRequest for this peer can follow its
        // OnClosed.
        _service.OnClosed(peer);
    }

    private async Task Read(Stream stream, Peer peer, CancellationToken closed)
    {
        var lengthField = new byte[sizeof(int)];
        while (true)
        {
            await stream.ReadExactlyAsync(lengthField, closed);
            // The field counts the bytes after itself, so its own four are added, as a long
            // because a length near int.MaxValue would overflow. A length of -1 gives 3 and is
            // refused below.
            var size = sizeof(int) + (long)BinaryPrimitives.ReadInt32BigEndian(lengthField);
            // Checked before the packet's array is allocated, so a client cannot ask for an
            // arbitrary amount of memory. The lower bound is also why Parse cannot give null
            // below.
            if (size is < ByteMsgPacket.SEND_HEADER_SIZE or > ByteMsgPacket.SEND_HEADER_SIZE + ByteMsgPacket.MAX_RECV_SIZE)
                return;
            var packet = new byte[size];
            // The first four bytes of the packet stay zero, as Parse does not read the length.
            await stream.ReadExactlyAsync(packet.AsMemory(sizeof(int)), closed);
            // The next packet is read only after the service returns, so one client's requests are
            // handled in order.
            _service.OnRequest(peer, Decompress(Request.Parse(packet)!));
        }
    }

    private Request Decompress(Request request)
    {
        var packet = new ByteMsgPacket { ExtId = request.Op.ExtId, Flag = request.Flag, Buffer = request.Body };
        _compressor.Decompress(packet);
        // Only the body is replaced; Flag keeps the value that was received.
        return request with { Body = packet.Buffer };
    }
}
