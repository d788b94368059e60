using Vumo.Desktop;

namespace Vumo.Tests.Desktop;

/// <summary>Counts full collections, which other tests running beside it would cause too.</summary>
[Collection(nameof(DeviceCopiesTests))]
public sealed class DeviceCopiesTests
{
    private const int Side = 1024; // Four MB a texture.

    [Fact]
    public void Render_targets_that_are_destroyed_cause_no_full_collection()
    {
        using var host = TestHost.Drawing();
        var fullCollections = GC.CollectionCount(GC.MaxGeneration);
        for (var i = 0; i < 40; i++)
        {
            Drawn(new RenderTexture(Side, Side)).DestroyNow();
            host.Step();
        }
        Assert.Equal(fullCollections, GC.CollectionCount(GC.MaxGeneration));
    }

    [Fact]
    public void Render_targets_that_are_dropped_after_a_long_life_leave_the_device_without_a_collection_asked_for()
    {
        using var host = TestHost.Drawing();
        var before = Graphics.LiveObjects;
        var kept = new List<RenderTexture>();
        for (var i = 0; i < 20; i++)
            kept.Add(Drawn(new RenderTexture(Side, Side)));
        GC.Collect(); // Only a full collection would find them now.
        GC.Collect();
        kept.Clear();
        for (var i = 0; i < 40; i++)
        {
            Drawn(new RenderTexture(Side, Side));
            host.Step();
        }
        Assert.InRange(Graphics.LiveObjects - before, 0, GlCopies.GrowthBeforeCollection / (Side * Side * 4) + 1);
    }

    private static RenderTexture Drawn(RenderTexture target)
    {
        Graphics.Blit(null, target);
        return target;
    }
}

[CollectionDefinition(nameof(DeviceCopiesTests), DisableParallelization = true)]
public sealed class DeviceCopiesAlone;
