namespace Framework;

/// <summary>The connections to the game servers, one for each socket type: TCP below 10, KCP from 10 on.</summary>
[ScriptVisible]
public sealed class SocketMgr : SingletonSceneScript<SocketMgr>
{
    /// <summary>While true, no message is delivered.</summary>
    public bool bStop;

    private readonly Dictionary<int, ISocketClient> socketClients = [];
    private readonly Dictionary<int, int> seqNoCursors = [];
    private readonly Dictionary<int, byte> msgIndexCursors = [];
    private readonly List<int> socketTypeList = [];
    private LuaMsgHandler? msgFilter;
    private ConnectionContext? _context;
    private bool _closing;
    private bool _disposed;

    /// <summary>The most messages that one connection delivers in a frame. Below 1, TCP delivers one and KCP all.</summary>
    public int Throughput { get; set; }

    /// <summary>The cryptor's switch. The built-in cryptor leaves the bytes as they are either way.</summary>
    public bool EnableEncrypt
    {
        get => SocketFactory.GetCryptor().IsEnable;
        set => SocketFactory.GetCryptor().IsEnable = value;
    }

    /// <summary>One number for a kind of message.</summary>
    public static int GetOpCode(int extId, byte cmd) => PacketLog.GetOpCode(extId, cmd);

    /// <summary>Comes first. The handler gets every message as (resultCode, extId, cmd, body, msgIndex, socketType).</summary>
    public void Init(int throughput, LuaFunction? handler, LuaTable? target = null)
    {
        SocketFactory.Init();
        Throughput = throughput;
        msgFilter = new LuaMsgHandler(handler, target);
    }

    /// <summary>The handler gets (socketType, success) at the end of every attempt to connect.</summary>
    public void SetConnectCallback(int socketType, LuaFunction? handler, LuaTable? target = null) =>
        TryCreateSocketClient(socketType)?.SetConnectCallback(handler, target);

    /// <summary>The handler gets (socketType) when a connection ends; over KCP, only if DisConnect did not end it.</summary>
    public void SetDisConnectCallback(int socketType, LuaFunction? handler, LuaTable? target = null) =>
        TryCreateSocketClient(socketType)?.SetDisConnectCallback(handler, target);

    [ScriptHidden]
    public void SetConnectCallback(int socketType, Action<int, bool>? callback) =>
        TryCreateSocketClient(socketType)?.SetConnectCallback(callback);

    [ScriptHidden]
    public void SetDisConnectCallback(int socketType, Action<int>? callback) =>
        TryCreateSocketClient(socketType)?.SetDisConnectCallback(callback);

    /// <summary>Starts to connect to a numeric address, for 10 seconds at most; false when the attempt is refused.</summary>
    public bool BeginConnect(string ip, int port, int socketType) =>
        TryCreateSocketClient(socketType)?.BeginConnect(ip, port) ?? false;

    public void DisConnect(int socketType) => Find(socketType)?.DisConnect();

    /// <summary>After Dispose this is true for every type, so that no script tries to connect again.</summary>
    public bool IsConnected(int socketType) => _disposed || Find(socketType) is { IsConnected: true };

    /// <summary>How many attempts to connect over TCP have ended.</summary>
    public int GetSocketVersion(int socketType) => Find(socketType)?.Version ?? 0;

    public SocketStatus GetStatus(int socketType) => Find(socketType)?.Status ?? SocketStatus.DisConnect;

    /// <summary>Sends a message with the next sequence number. Without a connection it is dropped.</summary>
    public void SendProtoMsg(short extId, byte cmd, byte[] data, int socketType) => Send(extId, cmd, data, socketType);

    /// <summary>The same as SendProtoMsg.</summary>
    public void SendSysMsg(short extId, byte cmd, byte[] data, int socketType) => Send(extId, cmd, data, socketType);

    /// <summary>Sends a message that has no body.</summary>
    public void SendEmptyMsg(short extId, byte cmd, int socketType) => Send(extId, cmd, null, socketType);

    /// <summary>The next message carries the sequence number 0.</summary>
    public void ResetSeqNo(int socketType) => SetSeqNoCursur(-1, socketType);

    /// <summary>The next message carries the sequence number after this one.</summary>
    public void SetSeqNoCursur(int value, int socketType) => seqNoCursors[socketType] = value;

    /// <summary>The server's index of the last message that was delivered.</summary>
    public int GetMsgIndex(int socketType)
    {
        RequireUsed(socketType);
        return msgIndexCursors[socketType];
    }

    /// <summary>Keeps a kind of message out of the log.</summary>
    public void IgnoreLog(byte extId, byte cmd) => PacketLog.Ignore(GetOpCode(extId, cmd));

    public bool NeedLog(short extId, byte cmd) => PacketLog.Logs(GetOpCode(extId, cmd));

    /// <summary>Makes a TCP socket send small writes at once. A running KCP connection keeps its own settings.</summary>
    public void NoDelay(int nodelay, int interval, int resend, int nc, int socketType) =>
        Find(socketType)?.NoDelay(nodelay, interval, resend, nc);

    /// <summary>Stores KCP's windows. A running connection keeps its own.</summary>
    public void SetWndSize(int sndwnd, int rcvwnd, int socketType) => Find(socketType)?.SetWndSize(sndwnd, rcvwnd);

    /// <summary>A TCP connection that receives nothing for so many milliseconds is lost; 0 for no limit.</summary>
    public void SetTimeout(int timeout, int socketType) => Find(socketType)?.SetTimeout(timeout);

    /// <summary>Stores KCP's datagram size. A running connection keeps its own.</summary>
    public void SetMtu(int mtu, int socketType) => Find(socketType)?.SetMtu(mtu);

    /// <summary>The fewest milliseconds that a KCP connection waits before it sends a segment again.</summary>
    public void SetMinRto(int minRto, int socketType) => Find(socketType)?.SetMinRto(minRto);

    /// <summary>Eleven figures of a KCP connection, joined with "_".</summary>
    public string GetStat(int socketType) => Find(socketType)?.GetStat() ?? "";

    /// <summary>
    /// One figure of a KCP connection. statType: 0 sent, 1 acknowledged, 2 round trip, 3 time-out.
    /// mathType: 0 mean, 1 sum, 2 maximum, 3 mean deviation, 4 variance.
    /// </summary>
    public double GetStatValue(int socketType, int statType, int mathType) =>
        Find(socketType)?.GetStatValue(statType, mathType) ?? 0;

    /// <summary>
    /// Every TCP connection compresses bodies longer than up from the next message sent, and decodes with down, which must be
    /// the server's own threshold, from the next message delivered: one handled after this call, even if it came before.
    /// </summary>
    public void SetCompressThreshold(int up, int down)
    {
        SocketFactory.SetCompressThreshold(up, down);
        foreach (var client in socketClients.Values)
        {
            if (client is SocketClient tcp)
                tcp.Compressor = SocketFactory.Compressor;
        }
    }

    /// <summary>Ends every connection for good.</summary>
    public void Dispose()
    {
        if (_closing)
            return;
        _closing = true; // A disconnect callback may try to connect again.
        foreach (var client in socketClients.Values)
            client.Dispose();
        socketClients.Clear();
        msgFilter = null;
        bStop = _disposed = true;
    }

    protected override void OnFrame()
    {
        if (bStop)
            return;
        for (int i = 0, count = socketTypeList.Count; i < count; i++)
            Find(socketTypeList[i])?.Update();
    }

    protected override void OnTeardown()
    {
        Dispose();
        base.OnTeardown();
    }

    private ISocketClient? Find(int socketType) => socketClients.GetValueOrDefault(socketType);

    private ISocketClient? TryCreateSocketClient(int socketType)
    {
        if (_closing)
            return null;
        if (Find(socketType) is { } existing)
            return existing;
        _context ??= new ConnectionContext(
            MainThreadRunner.Instance ?? throw new InvalidOperationException("The main-thread runner has not started."),
            () => Throughput);
        var client = socketClients[socketType] = SocketFactory.GetSocketClient(socketType, HandleSocketMsg, _context);
        seqNoCursors.TryAdd(socketType, 0);
        msgIndexCursors.TryAdd(socketType, 0);
        socketTypeList.Add(socketType);
        return client;
    }

    private void RequireUsed(int socketType)
    {
        if (!msgIndexCursors.ContainsKey(socketType))
            throw new InvalidOperationException($"Socket type {socketType} has no client: connect it or set a callback first.");
    }

    private void Send(short extId, byte cmd, byte[]? data, int socketType)
    {
        var packet = SocketFactory.GetMsgPackage(socketType);
        (packet.ExtId, packet.Cmd) = (extId, cmd);
        packet.SetSendData(data);
        DoSendMsg(packet, socketType);
    }

    private void DoSendMsg(IMsgPacket packet, int socketType)
    {
        RequireUsed(socketType);
        packet.SeqNo = seqNoCursors[socketType] = SocketFactory.GetCryptor().NextSeqNo(seqNoCursors[socketType]);
        Find(socketType)?.SendMsg(packet);
    }

    private void HandleSocketMsg(IMsgPacket packet, int socketType)
    {
        msgIndexCursors[socketType] = packet.MsgIndex;
        msgFilter?.Handle(packet.ResultCode, packet.ExtId, packet.Cmd, packet.Buffer, packet.MsgIndex, socketType);
    }
}
