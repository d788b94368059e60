using Framework;

namespace Vumo.SampleServer;

/// <summary>The town's game server: login and chat over TCP, and over KCP the square where players see each other walk.</summary>
public sealed class GameServer : IDisposable
{
    /// <summary>The scripts must give this to SetCompressThreshold as the server's threshold.</summary>
    public const int CompressThreshold = 128;

    private readonly Players _players = new();
    private readonly KcpServer _kcp;
    private readonly TcpServer _tcp;

    /// <param name="port">For TCP; 0 lets the system pick one. The login's reply names the port for KCP.</param>
    /// <param name="villagerPause">How long a villager thinks before an answer.</param>
    public GameServer(int port = 0, TimeSpan? villagerPause = null)
    {
        _kcp = new KcpServer(0, new Square(_players));
        var lobby = new Lobby(_players, _kcp.Port, villagerPause ?? TimeSpan.FromSeconds(0.8));
        _tcp = new TcpServer(port, lobby, new DefaultMsgCompressor(CompressThreshold, CompressThreshold));
    }

    public int Port => _tcp.Port;

    /// <summary>Until its player leaves, a login's token allows keys that begin with the player's id and a dash.</summary>
    public bool MayUpload(string token, string key) =>
        _players.WithUploadToken(token) is { } player && key.StartsWith($"{player.Id}-", StringComparison.Ordinal);

    public void Dispose()
    {
        _kcp.Dispose();
        _tcp.Dispose();
    }
}
