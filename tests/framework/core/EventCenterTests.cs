namespace Vumo.Tests.Core;

public sealed class EventCenterTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();
    private readonly List<float> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_id_keeps_one_signature_until_its_last_listener_goes()
    {
        EventCenter.Broadcast(12);
        EventCenter.AddListener<float>(12, _heard.Add);
        EventCenter.AddListener<float>(12, _heard.Add);
        Assert.Throws<EventCenter.ListenerException>(() => EventCenter.AddListener<int>(12, _ => { }));
        Assert.Throws<EventCenter.BroadcastException>(() => EventCenter.Broadcast(12));
        EventCenter.Broadcast(12, 1f);
        EventCenter.RemoveListener<float>(12, _heard.Add);
        EventCenter.Broadcast(12, 2f);
        EventCenter.RemoveListener<float>(12, _heard.Add);
        Assert.Throws<EventCenter.ListenerException>(() => EventCenter.RemoveListener<float>(12, _heard.Add));
        EventCenter.AddListener<Event>(12, sent => _heard.Add(sent.GetEventId()));
        EventCenter.SendEvent(new Event(12));

        Assert.Equal([1, 1, 2, 12], _heard);
    }

    [Fact]
    public void A_cleanup_keeps_only_the_permanent_ids()
    {
        int[] ids = [3, 5, 7];
        Array.ForEach(ids, id => EventCenter.AddListener(id, () => _heard.Add(id)));
        EventCenter.MarkAsPermanent(5);
        EventCenter.Cleanup();
        Array.ForEach(ids, EventCenter.Broadcast);
        Assert.Equal([5], _heard);
    }
}
