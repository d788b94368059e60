namespace Vumo.SampleServer;

/// <summary>The rules behind a server. Calls for different peers may come from different threads at once.</summary>
public interface IGameService
{
    void OnRequest(Peer peer, Request request);

    void OnClosed(Peer peer);
}
