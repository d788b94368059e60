using System.Net.Sockets;

namespace Framework;

/// <summary>Takes a received packet on the main thread.</summary>
public delegate void PacketHandler(IMsgPacket packet, int socketType);

/// <summary>The connection of one socket type, reused for every connect. It is called on the main thread.</summary>
public interface ISocketClient : IDisposable
{
    /// <summary>Answers whether an attempt was started; the connect callback tells how it ends.</summary>
    bool BeginConnect(string ip, int port);

    void DisConnect();

    bool IsConnected { get; }

    void OnLostConnect(IMsgProcesser processor);

    void SendMsg(IMsgPacket packet);

    int GetClientType();

    /// <summary>The TCP socket, if there is one.</summary>
    Socket? GetSocket();

    PacketHandler MsgHandler { get; }

    int Version { get; set; }

    SocketStatus Status { get; set; }

    void SetConnectCallback(Action<int, bool>? callback);

    void SetDisConnectCallback(Action<int>? callback);

    void SetConnectCallback(LuaFunction? handler, LuaTable? target);

    void SetDisConnectCallback(LuaFunction? handler, LuaTable? target);

    /// <summary>The step of each frame, which delivers packets and outcomes.</summary>
    void Update();

    void NoDelay(int nodelay, int interval, int resend, int nc);

    void SetWndSize(int sndwnd, int rcvwnd);

    void SetTimeout(int timeout);

    void SetMtu(int mtu);

    void SetMinRto(int minRto);

    string GetStat();

    double GetStatValue(int statType, int mathType);
}
