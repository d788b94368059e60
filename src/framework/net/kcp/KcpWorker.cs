namespace Framework;

/// <summary>One phase of a KCP connection: a link over the socket type's endpoint, and the thread that steps it.</summary>
public abstract class KcpWorker : IKcpListener
{
    private protected readonly KcpOnUdp client;
    private protected readonly int socketType;

    private volatile bool running;
    private Thread? _thread;

    private protected KcpWorker(int socketType, int conv)
    {
        this.socketType = socketType;
        client = new KcpOnUdp(UdpManager.Instance.GetUdpClient(socketType), conv);
        client.SetListener(this);
    }

    public int GetKcpType() => socketType;

    public bool IsRunning() => running;

    public void Start()
    {
        if (running)
            return;
        running = true;
        _thread = new Thread(Run) { IsBackground = true, Name = "net-kcp" };
        _thread.Start();
    }

    /// <summary>From any thread but the worker's own, this also waits for the worker.</summary>
    public void Stop()
    {
        running = false;
        client.RemoveListener();
        client.Wake();
        if (_thread != Thread.CurrentThread)
            _thread?.Join();
    }

    public abstract void OnReceived(KcpOnUdp client, ByteBuf byteBuffer);

    public abstract void OnException(KcpOnUdp client, Exception exception);

    public abstract void OnTimeout(KcpOnUdp client);

    public virtual bool HasRoom => true;

    /// <summary>Follows every step of the link, with its result.</summary>
    private protected abstract void AfterStep(int result);

    private void Run()
    {
        try
        {
            while (running)
            {
                AfterStep(client.KcpUpdate());
                client.WaitForWork();
            }
        }
        catch (Exception error)
        {
            OnException(client, error);
        }
    }
}
