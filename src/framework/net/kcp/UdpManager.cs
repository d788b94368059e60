namespace Framework;

/// <summary>The UDP endpoints by socket type, each shared by a handshake and its connection. Main thread only.</summary>
public sealed class UdpManager : IDisposable
{
    private readonly Dictionary<int, UdpHandle> udpClients = [];

    public static UdpManager Instance => RunState.Of<UdpManager>();

    public UdpHandle GetUdpClient(int key) =>
        udpClients.TryGetValue(key, out var handle) ? handle : udpClients[key] = new UdpHandle { Key = key };

    public void Start(int key) => GetUdpClient(key).Start();

    public void Close(int key)
    {
        if (udpClients.Remove(key, out var handle))
            handle.Dispose();
    }

    public void Close()
    {
        foreach (var key in udpClients.Keys.ToArray())
            Close(key);
    }

    void IDisposable.Dispose() => Close();
}
