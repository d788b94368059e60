/*
 * Forwards datagrams on a single thread between a server on the loopback address and whichever
 * other address wrote last, which it takes for the client. Datagrams wait in a list and enter it
 * at a random place, which is what reorders them. Dispose stops and joins the thread but leaves
 * the socket to its owner.
 */
using System.Net;
using System.Net.Sockets;

namespace Vumo.Tests.Net;

/// <summary>
/// Between one UDP client and a server: both ways, it drops a fifth of the datagrams, and repeats and delays some.
/// </summary>
internal sealed class LossyRelay : IDisposable
{
    private readonly Thread _thread;
    private volatile bool _running = true;

    public LossyRelay(Socket socket, int serverPort)
    {
        socket.ReceiveBufferSize = 1024 * 1024;
        _thread = new Thread(() => Run(socket, new IPEndPoint(IPAddress.Loopback, serverPort)));
        _thread.Start();
    }

    public void Dispose()
    {
        _running = false;
        _thread.Join();
    }

    private void Run(Socket socket, EndPoint server)
    {
        var (random, buffer, client) = (new Random(3), new byte[2048], server);
        var held = new List<(byte[] Datagram, EndPoint To)>();
        while (_running)
        {
            var idle = !socket.Poll(TimeSpan.FromMilliseconds(2), SelectMode.SelectRead);
            if (!idle)
            {
                var from = server;
                var datagram = buffer[..socket.ReceiveFrom(buffer, ref from)];
                client = from.Equals(server) ? client : from;
                // Of ten equally likely draws, 0 and 1 drop the datagram, 2 doubles it and the
                // other seven pass it once.
                for (var copies = random.Next(10) switch { < 2 => 0, 2 => 2, _ => 1 }; copies > 0; copies--)
                    held.Insert(random.Next(held.Count + 1), (datagram, from.Equals(server) ? client : server));
            }
            // Under traffic up to eight stay behind to be mixed with later ones; 2 ms of silence
            // releases them all.
            for (; held.Count > (idle ? 0 : 8); held.RemoveAt(0))
                socket.SendTo(held[0].Datagram, held[0].To);
        }
    }
}
