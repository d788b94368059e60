/*
 * Checks three helpers for scrolling: adapters that pass values on to script listeners, a lock
 * that holds the reading position while content grows, and a spatial index. The first two run on
 * the base class's view, with note as the listener and Heard reading back what arrived. The index
 * needs neither.
 */
namespace Vumo.Tests.Lists;

public sealed class ScrollHelperTests : ListStage
{
    [Fact]
    public void The_adapters_forward_once_for_each_add_until_they_are_removed()
    {
        Content.SetSize(1, 1250);
        Host.Step();
        Host.Run("""
            assert(Framework.ScrollBarAdapter.Get(node) == nil and Framework.ScrollRectAdapter.GetFrom(node, "Content") == nil)
            view = Framework.ScrollRectAdapter.GetFrom(node.Transform.Parent.Node, "List")
            view:AddOnValueChanged(function(position) note(position.y) end)
            view.scrollRect.VerticalNormalizedPosition = 0.5
            local bar = Host.SceneNode.New():AddComponent(Host.ScrollBar)
            local adapter = Framework.ScrollBarAdapter.Get(bar.Node)
            adapter:AddOnValueChangeListener(error)
            adapter:AddOnValueChangeListener(note)
            bar.Value = 0.25
            adapter:RemoveOnValueChangeListener()
            bar.Value = 0.5
            adapter:AddOnValueChangeListener(note)
            bar.Value = 1
            """);
        Host.Step();
        Host.Run("view:RemoveOnValueChanged() view.scrollRect.VerticalNormalizedPosition = 0");
        Host.Step();
        // Two adds make two forwards, both to note, which has taken the place of error; after a
        // removal and one more add, 1 arrives once. The view reports during a step, so its 0.5
        // comes last although it was set first, and the 0 set after its removal never arrives.
        Assert.Equal(["nil 0.25", "nil 0.25", "nil 1", "0.5"], Heard());
    }

    [Fact]
    public void The_lock_keeps_the_readers_place_and_reports_the_threshold()
    {
        Content.SetSize(1, 1000);
        Host.Run("""
            lock = node:AddComponent(Framework.ScrollRectLock)
            lock.lockForever, lock.lockThreshold, lock.lockAction = false, 100, note
            """);
        // Only a change is reported, and exactly 100 is not yet past the threshold: the first 100
        // gives nothing, 100.01 gives true, 100 false and 200 true.
        foreach (var distance in new[] { 100, 100.01f, 100, 200 })
        {
            Content.AnchoredPosition = new Vector2(0, distance);
            Host.Step();
        }
        Assert.Equal(["true", "false", "true"], Heard());

        Host.Run("lock:BeforeLock()");
        Content.SetSize(1, 1300);
        Host.Run("lock:LockPosition()");
        // The distance to the content's end is kept: 1000 - 200 before equals 1300 - 500 after.
        Assert.Equal(500, Content.AnchoredPosition.Y, 0.01);
    }

    [Fact]
    public void The_flat_index_finds_each_item_once_and_the_centre_first()
    {
        var index = new FlatQuadtree<string>();
        // An area that starts at 500 is not taken in, while one from 5 to 999 is, and a query from
        // 150 on still finds it.
        index.Register(500, 0, 600, 1, "outside");
        Assert.False(index.HasData());
        index.Register(-14, 0, -9, 6, "wide");
        index.Register(-0.1f, 0, -0.1f, 0, "centre");
        index.Register(5, 0, 999, 0, "far");
        // The centre comes first although it was registered after the wide area.
        Assert.Equal(["centre", "wide"], index.Query(-15, 0, 4.99f, 9));
        Assert.Equal(["far"], index.Query(150, 0, 999, 0));
    }
}
