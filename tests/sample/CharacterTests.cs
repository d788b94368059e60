/*
 * Dresses and animates the sample's characters through Lua and checks the pictures, animation
 * names and allocations that result. Two tests hold the walk on one pose, so that only a change of
 * clothes can alter the picture: one compares a villager before and after its skin is packed, the
 * other a villager dressed again and again with a fresh one. The third lets the animations run.
 * Each test builds its own game and host, and waits for the script global `loaded` before it makes
 * a character.
 */
using PjVumo;
using Vumo.Tests.Rendering;

namespace Vumo.Tests.Sample;

public sealed class CharacterTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_villager_looks_the_same_packed_as_one_draw_call_through_every_change_of_clothes(bool editor)
    {
        using var game = SampleCharacters.NewGame();
        using var host = new TestHost(new() { Game = game, Editor = editor, Graphics = true, ScreenSize = (200, 250) });
        host.StepUntil("loaded");
        var camera = Stage.PixelCamera();
        (camera.OrthographicSize, camera.Transform.Position) = (1.25f, new Vector3(0, 1.15f, -10));
        host.Run("""
            mia = Character.New("villager")
            mia:Play("walk"); mia.animation:SetCurrentMix(0, 0); mia.animation:SetSpeed(0)
            function Outfit(n)
                local function pick(kind) return Character.Wardrobe[kind][n] end
                return { hair = pick("hair"), hat = pick("hat"), top = pick("top"), skirt = pick("skirt") }
            end
            """);

        // The first outfit is compared with the villager as it was made, before any call to
        // `Dress`.
        var last = host.Frame();
        for (var outfit = 1; outfit <= 6; outfit++)
        {
            host.Run($"mia:Dress(Outfit({outfit}), true)");
            var sharp = host.Frame();
            // The lower bound proves that the clothes really changed; without it, a `Dress` that
            // did nothing would pass the comparison below.
            Assert.InRange(sharp.Differences(last), 1000, 30_000);
            host.Run("mia.skin:OptimizeSkin()");
            // Packing may alter at most 60 pixels. The packed frame also becomes `last`, which the
            // next outfit is compared with.
            Assert.InRange((last = host.Frame()).Differences(sharp), 0, 60);
            Assert.Equal(1, Graphics.DrawCalls);
        }
    }

    /// <summary>
    /// Each outfit packs into a texture only as large as it needs, so dressing anew makes one of another size or draws into the
    /// one there; either way the villager looks as one dressed only once in those clothes.
    /// </summary>
    [Fact]
    public void A_villager_dressed_anew_looks_to_the_pixel_as_one_dressed_once_in_those_clothes()
    {
        using var game = SampleCharacters.NewGame();
        using var host = new TestHost(new() { Game = game, Graphics = true, ScreenSize = (200, 250) });
        host.StepUntil("loaded");
        var camera = Stage.PixelCamera();
        (camera.OrthographicSize, camera.Transform.Position) = (1.25f, new Vector3(0, 1.15f, -10));
        host.Run("""
            function Pose(who)
                who:Play("walk"); who.animation:SetCurrentMix(0, 0); who.animation:SetSpeed(0); who.animation:SetTrackTime(0, 0.3)
                return who
            end
            function Outfit(n)
                local function pick(kind) return Character.Wardrobe[kind][n] end
                return { hair = pick("hair"), hat = pick("hat"), top = pick("top"), skirt = pick("skirt") }
            end
            mia = Pose(Character.New("villager"))
            """);
        var view = host.Eval<SkeletonSkinView>("mia.skin");

        var sizes = new HashSet<Vector2>();
        // Each of the six outfits comes once, out of order, so that the packed size can change
        // from one to the next.
        foreach (var outfit in new[] { 1, 4, 2, 6, 5, 3 })
        {
            // The end of the previous round left mia hidden, so she is shown again before her
            // frame is taken.
            host.Run($"mia.node:SetActive(true); mia:Dress(Outfit({outfit}))");
            var page = view.skel.Skin!.Entries[0].Attachment.Region!.Page;
            Assert.True(page.Size.X * page.Size.Y <= 1024 * 512, $"Outfit {outfit} packed into {page.Size}.");
            sizes.Add(page.Size);
            var dressedAnew = host.Frame();
            // Mia is hidden and a new villager takes the same pose, at 0.3 on its track, so the
            // two frames may not differ in a single pixel.
            host.Run($"mia.node:SetActive(false); once = Pose(Character.New('villager')); once:Dress(Outfit({outfit}))");
            Assert.Equal(0, host.Frame().Differences(dressedAnew, tolerance: 0));
            host.Run("once.node:SetActive(false); once:Destroy()");
        }
        // With one size throughout, the loop would not have covered a change of texture size.
        Assert.True(sizes.Count > 1, "Every outfit packed into a texture of one size.");
    }

    [Fact]
    public void Characters_walk_wave_and_carry_props_without_allocating()
    {
        using var game = SampleCharacters.NewGame();
        using var host = new TestHost(new() { Game = game });
        host.StepUntil("loaded");
        host.Run("""
            mia, cat = Character.New("villager"), Character.New("cat")
            mia:Dress({ skirt = "dotted", prop = "balloon" })
            mia:Play("walk"); cat:Play("walk"); cat:Wave(); mia:Face(-1)
            function Playing(who) return who.animation:GetAnimationNames(0)[0] end
            """);
        // Measured while both walk, the cat waves and mia carries the balloon, so all of these
        // must run without allocating.
        Assert.Equal(0, host.AllocatedIn(50));
        var hand = host.Eval<Vector3>("mia.body.Transform:TransformPoint(mia.prop.Transform.LocalPosition)");
        // Mia faces -1, so the balloon must be on the negative side of x, at a height between 0.3
        // and 0.7.
        Assert.True(hand is { X: < -0.15f, Y: > 0.3f and < 0.7f }, $"The balloon is at {hand}.");
        Assert.Throws<LuaException>(() => host.Run("mia:Dress({ hat = 'crown' })"));

        host.Run("mia:Wave(); mia:Play('idle')");
        host.StepSeconds(1);
        // A wave goes on through `Play('idle')`: after one second mia still waves, while the cat's
        // earlier wave has given way to its walk. After another second mia is idle.
        Assert.Equal("wave walk", host.Eval<string>("Playing(mia) .. ' ' .. Playing(cat)"));
        host.StepSeconds(1);
        Assert.Equal("idle", host.Eval<string>("Playing(mia)"));
    }
}
