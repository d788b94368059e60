using System.Net;
using System.Net.Sockets;

namespace Framework;

/// <summary>
/// The TCP connection of one socket type, on the main thread. Its version counts the attempts, to recognise late answers.
/// Each connection gets a sender and a receiver, whose workers own the socket's two directions.
/// </summary>
public sealed class SocketClient(int socketType, PacketHandler msgHandler, ConnectionContext context)
    : SocketClientBase(socketType, msgHandler), ISocketClient
{
    private const float monitorWait = 10;

    private volatile SocketStatus status;
    private Socket? socket;
    private Task? asyHandler;
    private IMsgReceiver? msgReceiver;
    private IMsgSender? msgSender;

    public bool IsConnected => status == SocketStatus.Connected;

    /// <summary>
    /// What this connection compresses and decodes with. A packet is compressed with the one in force when it was sent, and
    /// decoded with the one in force when its turn to be delivered comes, so that a change made while handling a packet
    /// holds from the next one on, in both directions.
    /// </summary>
    public IMsgCompressor Compressor { get; set; } = SocketFactory.Compressor;

    /// <summary>The most packets delivered in a frame: one at least.</summary>
    public int Throughput => Math.Max(1, context.Throughput());

    /// <summary>Every change away from connected calls the disconnect callbacks.</summary>
    public SocketStatus Status
    {
        get => status;
        set
        {
            if (value == status)
                return;
            var wasConnected = IsConnected;
            status = value;
            Log($" status:{value}");
            if (!wasConnected)
                return;
            HostConsole.Guard(() => DisconnectCallback?.Invoke(GetClientType()));
            TellScriptOfDisconnect();
        }
    }

    private Socket OpenSocket => socket ?? throw new InvalidOperationException($"Socket type {GetClientType()} has no socket.");

    public Socket? GetSocket() => socket;

    public bool BeginConnect(string ip, int port)
    {
        if (WhyBusy() is { } reason)
        {
            if (CLogger.enableLog)
                CLogger.LogWarn($"{GetClientType()}{reason}");
            return false;
        }
        if (!IPAddress.TryParse(ip, out var address))
        {
            Log($" IP or port Error {ip}:{port}");
            return false;
        }
        var server = new IPEndPoint(address, port);
        DisConnect();
        var family = address.AddressFamily == AddressFamily.InterNetworkV6 ? "ipv6" : "ipv4";
        Log($"==============link network is {family}============");
        socket = new Socket(address.AddressFamily, System.Net.Sockets.SocketType.Stream, ProtocolType.Tcp);
        Status = SocketStatus.Connecting;
        Log($" Connect,ip={ip},port={port},verson={Version}");
        StartAttempt(new ConnectingContext(socket, Version, socket.ConnectAsync(server)));
        return true;
    }

    /// <summary>Ends the connection, if there is one; the client stays, ready for the next attempt.</summary>
    public void DisConnect()
    {
        msgSender?.Disconnect(); // First, or it would take the shut socket for a failure.
        msgReceiver?.Disconnect();
        socket?.Close();
        (msgReceiver, msgSender, socket) = (null, null, null);
        Status = SocketStatus.DisConnect;
    }

    public void Dispose() => DisConnect();

    /// <summary>The one report of a lost connection, from its receiver after the last packet that came.</summary>
    /// <remarks>While the next attempt is under way the version is still the old one's, whose workers must not end it.</remarks>
    public void OnLostConnect(IMsgProcesser processor)
    {
        if (processor.Version == Version && IsConnected)
            DisConnect();
    }

    public void SendMsg(IMsgPacket packet)
    {
        if (IsConnected)
            msgSender?.SendMsg(packet);
        else
            CLogger.LogWarn($"{GetClientType()} DisConnect!!!  Dispose IMsgPacket====> ExtId={packet.ExtId}, CmdId={packet.Cmd}");
    }

    public void Update()
    {
        msgSender?.Update();
        msgReceiver?.Update();
    }

    public void NoDelay(int nodelay, int interval, int resend, int nc) => OpenSocket.NoDelay = true;

    public void SetTimeout(int timeout) => OpenSocket.ReceiveTimeout = timeout;

    // Windows, datagram sizes, retransmission and its statistics are the system's business over TCP.
    public void SetWndSize(int sndwnd, int rcvwnd) { }

    public void SetMtu(int mtu) { }

    public void SetMinRto(int minRto) { }

    public string GetStat() => "";

    public double GetStatValue(int statType, int mathType) => 0;

    private string? WhyBusy() => status switch
    {
        SocketStatus.Connecting => " Socket is connecting.",
        SocketStatus.Connected => " Socket is already connected.",
        _ => asyHandler is null ? null : " Socket is waiting system callback.",
    };

    private void StartAttempt(ConnectingContext attempt)
    {
        asyHandler = attempt.answer;
        var runner = context.Runner;
        var monitor = runner.WaitAndExecute(monitorWait, () => OnTimedOut(attempt));
        attempt.answer.ContinueWith(_ => runner.RunOnMainThread(() =>
        {
            monitor.Stop();
            OnAnswered(attempt);
        }), TaskContinuationOptions.ExecuteSynchronously);
    }

    private void OnAnswered(ConnectingContext attempt)
    {
        Log($" AsyncConnectCallBack call by system,connectingVersion={attempt.version}");
        Log($" AsyncConnectCallBack End:Status={status},socket.Connected={attempt.socket.Connected}");
        if (attempt.version != Version)
        {
            Log($" Version has changed before this AsyncConnectCallBack,connecting={attempt.version},now={Version}");
            EndConnect(attempt);
            attempt.socket.Close();
            return;
        }
        asyHandler = null;
        Version++;
        Log($" Same version,socket.Connected={attempt.socket.Connected}");
        EndConnect(attempt);
        var success = socket is { Connected: true } && TryStartWorkers();
        if (success)
            Status = SocketStatus.Connected;
        else
            DisConnect();
        ReportConnect(success);
    }

    private void EndConnect(ConnectingContext attempt)
    {
        Log(" Do EndConnect");
        if (attempt.answer.Exception?.InnerException is { } error)
            Log($" EndConnect error!\n{error}");
        Log(" Do EndConnect Done");
    }

    private bool TryStartWorkers()
    {
        try
        {
            msgSender = SocketFactory.GetMsgSender(GetClientType(), this);
            msgReceiver = SocketFactory.GetMsgReceiver(GetClientType(), this);
            return true;
        }
        catch (Exception error)
        {
            Log($" Connecting error!\n{(error is SocketException failure ? $"error code={failure.ErrorCode}@" : "")}{error}");
            return false;
        }
    }

    /// <summary>The socket stays open: its late answer, or the next attempt, closes it.</summary>
    private void OnTimedOut(ConnectingContext attempt)
    {
        if (attempt.answer.IsCompleted || IsConnected || attempt.version != Version)
            return;
        Log($" targetSocket beginconnect time out, close it,version={attempt.version}");
        Version++;
        asyHandler = null;
        Status = SocketStatus.DisConnect;
        ReportConnect(false);
    }

    private void ReportConnect(bool success)
    {
        Log($" ConnectSucc {success}", "#FF00FF");
        HostConsole.Guard(() => ConnectCallBack?.Invoke(GetClientType(), success));
        TellScriptOfConnect(success);
    }

    private void Log(string text, string? color = null) => CLogger.Log($"{GetClientType()}{text}", color);

    private sealed record ConnectingContext(Socket socket, int version, Task answer);
}
