/*
 * Checks when textures leave the graphics device and when their decoded pixels leave the managed
 * heap. Each test has its own drawing host, steps frames and compares Graphics.LiveObjects,
 * DeviceCopy or the garbage collector's figures. An unused picture is released when two limits
 * have both passed, a number of frames and a number of seconds, with one pair for pictures that
 * the scene still leads to and another for those it does not. The limits are read from GlCopies,
 * so the tests follow when they change.
 */
using Vumo.Desktop;
using Vumo.Tests.Platform.Loop;
using Vumo.Tests.Rendering;
using static Vumo.Tests.Rendering.Stage;

namespace Vumo.Tests.Desktop;

/// <summary>
/// Collection counts and heap size belong to the whole process, and tests of one xUnit collection
/// do not run at the same time as each other.
/// </summary>
[Collection(nameof(FullCollections))]
public sealed class DeviceCopiesTests
{
    private const int Side = 1024; // Four MB a texture.

    [Fact]
    public void Render_targets_that_are_destroyed_cause_no_full_collection()
    {
        using var host = TestHost.Drawing();
        var fullCollections = GC.CollectionCount(GC.MaxGeneration);
        // Forty targets of four MB make 160 MB, which DestroyNow has to give up without help from
        // the collector.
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
        // Each pass moves the survivors up one generation, so two bring them to the oldest.
        GC.Collect(); // Only a full collection would find them now.
        GC.Collect();
        kept.Clear();
        for (var i = 0; i < 40; i++)
        {
            Drawn(new RenderTexture(Side, Side));
            host.Step();
        }
        // The bound is the growth allowed before a collection, counted in whole textures of four
        // MB, plus one.
        Assert.InRange(Graphics.LiveObjects - before, 0, GlCopies.GrowthBeforeCollection / (Side * Side * 4) + 1);
    }

    [Fact]
    public void A_picture_that_its_file_can_make_again_leaves_the_device_once_long_undrawn_and_comes_back_the_same()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var decoded = Texture2D.Decode(Corners().EncodeToPng());
        decoded.Filter = TextureFilter.Point;
        var (left, right) = (Quad(new Rect(0, 0, 50, 100), Color.White), Quad(new Rect(50, 0, 50, 100), Color.White));
        (left.Material.MainTexture, right.Material.MainTexture) = (decoded, Corners());
        host.Frame().Expect(0, 0, Color.Red).Expect(49, 99, Color.White).Expect(50, 0, Color.Red).Expect(99, 99, Color.White);
        var drawn = Graphics.LiveObjects;

        // Frames in plenty, but too quickly; then a pause, which draws no frames.
        (int Frames, double SecondsEach)[] tooSoon =
            [(GlCopies.IdleFramesBeforeRelease, 0.01), (3, GlCopies.IdleSecondsBeforeRelease)];
        // The first pair reaches the frame limit in too few seconds, the second the seconds in too
        // few frames. Showing and drawing the quads once more starts both waits afresh, so the two
        // rounds do not add up.
        foreach (var (frames, secondsEach) in tooSoon)
        {
            Show(false, left, right);
            host.Step(frames, secondsEach);
            Assert.Equal(drawn, Graphics.LiveObjects);
            Show(true, left, right);
            host.Step();
        }

        Show(false, left, right);
        host.Step(GlCopies.IdleFramesBeforeRelease, secondsEach: 0.2);
        Assert.Equal(drawn - 1, Graphics.LiveObjects); // The other picture's pixels are only here.

        Show(true, left, right);
        host.Frame().Expect(0, 0, Color.Red).Expect(49, 99, Color.White).Expect(50, 0, Color.Red).Expect(99, 99, Color.White);
        Assert.Equal(drawn, Graphics.LiveObjects);
    }

    /// <summary>Both waits must have passed: enough frames, quickly drawn, then seconds; or a pause, then frames.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_that_nothing_in_the_scene_leads_to_leaves_the_device_soon_and_one_on_a_hidden_node_waits(bool pauseFirst)
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var (destroyed, hidden) = (Quad(new Rect(0, 0, 50, 100), Color.White), Quad(new Rect(50, 0, 50, 100), Color.White));
        var (unshown, kept) = (Texture2D.Decode(Corners().EncodeToPng()), Texture2D.Decode(Corners().EncodeToPng()));
        (destroyed.Material.MainTexture, hidden.Material.MainTexture) = (unshown, kept);
        host.Step();
        // The locals still hold both textures, so it is whether the scene leads to them, not
        // garbage collection, that decides below.
        destroyed.Node.DestroyNow();
        hidden.Node.SetActive(false);

        (int Frames, double SecondsEach) quick =
            (GlCopies.UnreferencedFramesBeforeRelease, GlCopies.UnreferencedSecondsBeforeRelease / GlCopies.UnreferencedFramesBeforeRelease / 2);
        (int Frames, double SecondsEach) pause = (3, GlCopies.UnreferencedSecondsBeforeRelease);
        // The quick run has all the frames in half the seconds; the pause has all the seconds in
        // three frames. Neither is enough alone, whichever comes first.
        var (first, then) = pauseFirst ? (pause, quick) : (quick, pause);
        foreach (var (frames, secondsEach) in new[] { first, (1, 1.0) }) // The device looks once a second.
            host.Step(frames, secondsEach);
        Assert.NotNull(unshown.DeviceCopy);
        foreach (var (frames, secondsEach) in new[] { then, (1, 1.0) })
            host.Step(frames, secondsEach);
        Assert.Null(unshown.DeviceCopy);
        Assert.NotNull(kept.DeviceCopy); // The hidden node still leads to it, and may be shown again at any time.

        // The hidden picture goes by the idle limits, like one that is merely undrawn.
        host.Step(GlCopies.IdleFramesBeforeRelease, secondsEach: 0.2);
        Assert.Null(kept.DeviceCopy);
    }

    /// <summary>
    /// Decoded pixels are garbage once the device has them, and lie in the heap until a full collection; the frames' own
    /// short collections leave them there.
    /// </summary>
    [Fact]
    public void Pixels_that_the_device_has_taken_leave_the_heap_at_the_next_give_back()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        // Clears what earlier work left free, so that the figures below are of these pictures.
        ManagedHeap.GiveBackIfMuchFree();
        var file = new Texture2D(Side, Side).EncodeToPng();
        var quads = new List<MeshRenderer>();
        for (var i = 0; i < 8; i++)
        {
            quads.Add(Quad(new Rect(i * 10, 0, 10, 10), Color.White));
            quads[^1].Material.MainTexture = Texture2D.Decode(file);
        }
        host.Step();
        Assert.All(quads, quad => Assert.True(((Texture2D)quad.Material.MainTexture!).IsOnDeviceOnly));
        // The youngest garbage goes first, so the drop measured below is what the short
        // collections leave behind.
        GC.Collect(0);
        var before = GC.GetTotalMemory(forceFullCollection: false);

        Assert.True(ManagedHeap.GiveBackIfMuchFree());
        // Eight pictures of four MB are 33,554,432 bytes; at least three quarters of that,
        // 25,165,824, must be gone.
        Assert.InRange(before - GC.GetTotalMemory(forceFullCollection: false), 8L * Side * Side * 4 * 3 / 4, long.MaxValue);
        Assert.False(ManagedHeap.GiveBackIfMuchFree());
        // Keeps the quads and their textures reachable to the end, so the bytes freed are the
        // pixels and not the pictures themselves.
        GC.KeepAlive(quads);
    }

    private static void Show(bool shown, params MeshRenderer[] quads)
    {
        foreach (var quad in quads)
            quad.Node.SetActive(shown);
    }

    /// <summary>
    /// Draws into the target so that the device holds it, and hands it back for chaining.
    /// </summary>
    private static RenderTexture Drawn(RenderTexture target)
    {
        Graphics.Blit(null, target);
        return target;
    }
}
