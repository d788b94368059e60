using System.Net.Sockets;

namespace Framework;

/// <summary>
/// The thread of one direction of one TCP connection. The worker owns its direction of the socket; everything it shares
/// with the main thread passes through one queue of its own.
/// </summary>
public abstract class TcpWorker : IMsgProcesser
{
    private protected const string Red = "#ff0000";

    private protected readonly SocketClient socketClient;
    private protected readonly Socket socket;
    private protected readonly int socketType;
    private protected volatile bool running = true;

    private readonly SocketShutdown _direction;
    private readonly Thread thread;

    private protected TcpWorker(SocketClient client, SocketShutdown direction)
    {
        (socketClient, socketType, Version, _direction) = (client, client.GetClientType(), client.Version, direction);
        socket = client.GetSocket() ?? throw new ArgumentException("The client has no socket.", nameof(client));
        thread = new Thread(() => HostConsole.Guard(Run)) { IsBackground = true, Name = $"net-tcp-{direction}" };
    }

    public int Version { get; set; }

    public abstract void Update();

    /// <summary>On the main thread: stops the worker and waits for it.</summary>
    public void Disconnect()
    {
        running = false;
        Interrupt();
        thread.Join();
    }

    private protected void Start() => thread.Start();

    private protected abstract void Run();

    /// <summary>Wakes a waiting worker. Closing the socket would too, but with a reset that may lose the last packets.</summary>
    private protected virtual void Interrupt() => Shut(_direction);

    /// <summary>Ends a direction of the connection, which wakes whatever waits on it.</summary>
    private protected void Shut(SocketShutdown direction)
    {
        try
        {
            socket.Shutdown(direction);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The connection is gone already, and that has woken the worker.
        }
    }
}
