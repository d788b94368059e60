/*
 * Checks the rectangle packer with random sizes and hand-worked cases, then a script that packs
 * textures. Reset sets the bin and empties it, and Insert places a batch around what is already
 * there, in the order of the sizes given. ShrinkToFit instead looks for a scale at which all pages
 * fit, and throws if there is none.
 */
using CsCheck;
using Rectangle = System.Drawing.Rectangle;
using Size = System.Drawing.Size;

namespace Vumo.Tests.Rendering;

public sealed class PackingTests
{
    [Fact]
    public void Places_have_their_sizes_lie_in_the_bin_and_never_overlap() =>
        Gen.Select(Gen.Select(Gen.Int[1, 40], Gen.Int[1, 40], (w, h) => new Size(w, h)).Array[0, 25], Gen.Enum<PackingRule>())
            .Sample((sizes, rule) =>
            {
                var packer = new RectPacker();
                packer.Reset(200, 200); // Room for 25 of the largest.
                var places = packer.Insert(sizes, rule)!;
                Assert.Equal(sizes, places.Select(place => place.Size));
                Assert.All(places, place => Assert.True(new Rectangle(0, 0, 200, 200).Contains(place)));
                // The single match is the place itself, so any overlap would make a second.
                Assert.All(places, place => Assert.Single(places, place.IntersectsWith));
            });

    [Theory]
    [InlineData(PackingRule.BestArea, 0, 70)] // The strip of 100 x 30 is the smaller.
    [InlineData(PackingRule.BestLongSide, 60, 0)] // That of 40 x 100 leaves 70 beside the rectangle, the other 90.
    public void The_rule_chooses_among_the_free_spaces(PackingRule rule, int x, int y)
    {
        var packer = new RectPacker();
        packer.Reset(100, 100);
        // Leaves two free spaces that overlap in the far corner: 100 x 30 above it and 40 x 100
        // beside it.
        packer.Insert([new Size(60, 70)], rule);
        Assert.Equal([new Rectangle(x, y, 10, 30)], packer.Insert([new Size(10, 30)], rule)!);
    }

    /// <summary>
    /// The scale starts at 0.6, each try takes 0.9 of the last, and 2 pixels of padding are added.
    /// A side of 1000 gives 602, 542, then 488, of which two fit side by side in 1024. In a bin of
    /// 8 only the padding remains, and 4 x 4 such places are the limit.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 1024, "1 x 602")]
    [InlineData(2, 1000, 1024, "2 x 488")] // Neither 602 nor 542 leave room for two.
    [InlineData(200, 8192, 1024, "200 x 67")] // There is no smallest scale but that of the padding.
    [InlineData(16, 1000, 8, "16 x 2")]
    [InlineData(17, 1, 8, null)] // Sixteen places of two pixels fill the bin.
    public void Pages_shrink_by_tenths_until_they_fit_and_fail_when_they_never_can(
        int pages, int side, int binSide, string? sides)
    {
        var fit = () => new RectPacker()
            .ShrinkToFit([.. Enumerable.Repeat(new Vector2(side), pages)], binSide, 2, 0.6f, PackingRule.BestArea).Places;
        if (sides is null)
        {
            Assert.Throws<InvalidOperationException>(() => fit());
            return;
        }
        var places = fit();
        Assert.Equal(sides, $"{places.Length} x {string.Join(' ', places.Select(place => place.Width).Distinct())}");
    }

    [Fact]
    public void The_packing_trial_grows_its_texture_to_hold_every_pixel()
    {
        using var host = TestHost.Bare();
        Texture2D[] textures = [new(120, 100), new(100, 50)];
        textures[0].Pixels.Fill(Color.Red);
        textures[1].Pixels.Fill(Color.Blue);
        var renderer = new SceneNode("sp").AddComponent<SpriteRenderer>();
        new SceneNode().AddComponent<TestPixels>().textures = textures;
        host.Step();

        var packed = new Picture((Texture2D)renderer.Sprite!.Texture!);
        // The textures have 12,000 + 5,000 pixels, more than the 16,384 of a 128 x 128 texture,
        // hence 256. The exact counts show that no pixel was scaled, lost or covered.
        Assert.Equal((256, 12_000, 5_000), (packed.Width, packed.Count(Color.Red), packed.Count(Color.Blue)));
    }
}
