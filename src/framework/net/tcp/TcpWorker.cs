using System.Net.Sockets;

namespace Framework;

/// <summary>The thread of one direction of one TCP connection.</summary>
public abstract class TcpWorker : IMsgProcesser
{
    private protected const string Red = "#ff0000";

    private protected readonly ISocketClient socketClient;
    private protected readonly Socket socket;
    private protected readonly int socketType;
    private protected volatile bool running = true;

    private readonly SocketShutdown _direction;
    private readonly Thread thread;

    private protected TcpWorker(ISocketClient client, SocketShutdown direction)
    {
        (socketClient, socketType, Version, _direction) = (client, client.GetClientType(), client.Version, direction);
        socket = client.GetSocket() ?? throw new ArgumentException("The client has no socket.", nameof(client));
        thread = new Thread(() => HostConsole.Guard(Run)) { IsBackground = true, Name = $"net-tcp-{direction}" };
    }

    public int Version { get; set; }

    public abstract void Update();

    public void Disconnect()
    {
        running = false;
        Interrupt();
        thread.Join();
    }

    private protected void Start() => thread.Start();

    private protected abstract void Run();

    /// <summary>Closing the socket would wake the worker too, but with a reset that can lose the last packets.</summary>
    private protected virtual void Interrupt()
    {
        try
        {
            socket.Shutdown(_direction);
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The connection is gone already, and that has woken the worker.
        }
    }
}
