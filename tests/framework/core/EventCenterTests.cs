/*
 * Exercises EventCenter, a static table that maps an integer id to listeners of one delegate
 * signature. Listeners write what they receive into _heard, so its final content shows which calls
 * arrived and in what order. xUnit creates a new instance for each test, which gives each its own
 * host and empty list.
 */
namespace Vumo.Tests.Core;

public sealed class EventCenterTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();
    private readonly List<float> _heard = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_id_keeps_one_signature_until_its_last_listener_goes()
    {
        // Broadcasting an id without listeners does nothing.
        EventCenter.Broadcast(12);
        EventCenter.AddListener<float>(12, _heard.Add);
        // A listener added twice is called twice, and each removal takes one copy away: 1 is heard
        // twice, 2 once.
        EventCenter.AddListener<float>(12, _heard.Add);
        Assert.Throws<EventCenter.ListenerException>(() => EventCenter.AddListener<int>(12, _ => { }));
        Assert.Throws<EventCenter.BroadcastException>(() => EventCenter.Broadcast(12));
        EventCenter.Broadcast(12, 1f);
        EventCenter.RemoveListener<float>(12, _heard.Add);
        EventCenter.Broadcast(12, 2f);
        EventCenter.RemoveListener<float>(12, _heard.Add);
        Assert.Throws<EventCenter.ListenerException>(() => EventCenter.RemoveListener<float>(12, _heard.Add));
        // The last removal freed the id, so it accepts a new signature. SendEvent broadcasts under
        // the event's own id, hence the 12.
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
        // 3 and 7 lost their listeners in the cleanup, so their broadcasts pass silently.
        Array.ForEach(ids, EventCenter.Broadcast);
        Assert.Equal([5], _heard);
    }

    [Theory]
    [InlineData("add", "Attempting to add listener with inconsistent signature for event type 12. "
        + "Current listeners have type Callback`1 and listener being added has type Callback`2")]
    [InlineData("remove", "Attempting to remove listener with inconsistent signature for event type 12. "
        + "Current listeners have type Callback`1 and listener being removed has type Callback")]
    [InlineData("unknown", "Attempting to remove listener for type \"13\" but Messenger doesn't know about this event type.")]
    [InlineData("empty", "Attempting to remove listener with for event type \"14\" but current listener is null.")]
    [InlineData("broadcast", "Broadcasting message \"14\" but listeners have a different signature than the broadcaster.")]
    public void A_wrong_signature_is_refused_with_a_message_that_names_the_id(string mistake, string message)
    {
        EventCenter.AddListener<float>(12, _heard.Add);
        // A null listener still registers id 14, so broadcasting it throws instead of passing
        // silently as for an unknown id.
        EventCenter.AddListener(14, (Callback?)null);
        Action wrong = mistake switch
        {
            "add" => () => EventCenter.AddListener<int, int>(12, (_, _) => { }),
            "remove" => () => EventCenter.RemoveListener(12, () => { }),
            "unknown" => () => EventCenter.RemoveListener<float>(13, _heard.Add),
            "empty" => () => EventCenter.RemoveListener(14, () => { }),
            _ => () => EventCenter.Broadcast(14),
        };

        // ThrowsAny is needed because the cases throw different exception types.
        Assert.Equal(message, Assert.ThrowsAny<Exception>(wrong).Message);
        // Removing an unregistered lambda of the right signature changes nothing, so the first
        // listener still hears 3.
        EventCenter.RemoveListener<float>(12, f => { });
        EventCenter.Broadcast(12, 3f);
        Assert.Equal([3], _heard);
    }
}
