/*
 * Plays the puppet's animations and compares bones, meshes, notices and error messages with values
 * worked out from its skeleton text. Some tests move time with Playback.Advance, which poses the
 * bones directly; those that look at the mesh or at a following node step the host instead,
 * because these are brought up to date by a frame. Lua tests reach the same objects through the
 * shared global "node".
 */
using Vumo.Tests.Assets;

namespace Vumo.Tests.Skeletons;

public sealed class SkeletonTests : IDisposable
{
    private readonly Puppet _puppet = new();

    private SkeletonPlayback Playback => _puppet.Playback;

    public void Dispose() => _puppet.Dispose();

    /// <summary>
    /// Half of swing leaves the arm at 45 degrees, so the hand is at 10 + 20 * 0.7071 = 24.1421.
    /// Looped, 2 1/3 seconds count as 1/3, which is 60 degrees. Grow at 0.25 has gone 0.15625 of
    /// the way from 1 to 3, and 20 * 1.3125 = 26.25. Hop holds its stepped key until 0.5 and is
    /// halfway down from 8 at 0.75.
    /// </summary>
    [Theory]
    [InlineData("swing", false, 0.5f, 24.1421f, 14.1421f)]
    [InlineData("swing", false, 7, 30, 0)]
    [InlineData("swing", true, 2 + 1 / 3f, 20, 17.3205f)]
    [InlineData("grow", false, 0.25f, 10, 26.25f)] // Smooth is 3t² - 2t³.
    [InlineData("hop", false, 0.49f, 10, 20)]
    [InlineData("hop", false, 0.75f, 10, 24)]
    public void Keys_pose_the_bones(string animation, bool loops, float seconds, float x, float y)
    {
        Playback.SetAnimation(0, animation, loops);
        Playback.Advance(seconds);
        Near.Equal(new Vector2(x, y), _puppet.Hand, 0.005f);
        _puppet.Skeleton.FlipX = true;
        // Apply poses the bones again without letting time pass, which is enough for the flip to
        // show.
        Playback.Apply();
        Near.Equal(new Vector2(-x, y), _puppet.Hand, 0.005f);
    }

    [Fact]
    public void A_mix_turns_the_short_way_and_what_is_no_longer_keyed_goes_back_to_the_setup_pose()
    {
        _puppet.Data.DefaultMix = 1;
        // No animation here keys the root's position, so this value set by hand must survive all
        // the mixing.
        _puppet.Skeleton.Bones[0].Position = new Vector2(100, 0);
        Playback.SetAnimation(0, "spin", loops: true);
        Playback.SetAnimation(1, "blush", loops: false);
        Playback.Advance(0.5f);
        // Spin adds 270 to the arm's 90, so it points along x, and the hand is at 100 + 10 + 20.
        // It is there at full strength despite the mix of one second, having no earlier animation
        // to mix from.
        Near.Equal(new Vector2(130, 0), _puppet.Hand);
        Assert.Equal(("other - - -", new Color(1, 0.5f, 0.5f)), (_puppet.Shown, _puppet.Skeleton.Slots[0].Color));

        Playback.SetAnimation(0, "idle", loops: true);
        // A mix of 0 empties the track at once, so the body's attachment and colour are back after
        // the next advance.
        Playback.SetEmptyAnimation(1, 0);
        Playback.Advance(1 / 3f);
        // A third of the mix has turned the arm from 0 to 30 degrees, the short way to 90: 110 +
        // 17.3205 and 10.
        Near.Equal(new Vector2(127.3205f, 10), _puppet.Hand);
        Assert.Equal(("body - - -", Color.White), (_puppet.Shown, _puppet.Skeleton.Slots[0].Color));
        Assert.Null(Playback.GetCurrent(1));
        Playback.Advance(1);
        Near.Equal(new Vector2(110, 20), _puppet.Hand);
    }

    /// <summary>
    /// Idle runs from 0 to 1, hop from 1 to the end of its loop at 2, then grow, which swing
    /// replaces after 0.25 seconds. At 2.75 swing is half done. A single step must cross all these
    /// starts in order, and entries that completed are not reported as interrupted as well.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(190)]
    public void A_queue_gives_the_same_notices_and_pose_at_any_frame_rate(int steps)
    {
        var heard = new List<string>();
        Playback.Completed += entry => heard.Add($"{entry.Animation.Name}.");
        Playback.Interrupted += entry => heard.Add($"{entry.Animation.Name}!");
        Playback.EventPassed += (_, passed) => heard.Add(passed.Name);
        Playback.AddAnimation(0, "idle", loops: false);
        Playback.AddAnimation(0, "hop", loops: true);
        Playback.AddAnimation(0, "grow", loops: false);
        Playback.AddAnimation(0, "swing", loops: false, delay: 0.25f);
        for (var i = 0; i < steps; i++)
            Playback.Advance(2.75f / steps);
        Assert.Equal("begin half idle. hop. grow!", string.Join(' ', heard));
        Near.Equal(new Vector2(24.1421f, 14.1421f), _puppet.Hand, 0.01f);
    }

    [Fact]
    public void A_flat_attachment_follows_a_change_of_its_region()
    {
        _puppet.Host.Step();
        var mesh = _puppet.Animated.GetComponent<MeshFilter>()!.Mesh;
        // The region of 20 x 20 is centred on the root, so its first corner is at (-10, -10), and
        // an offset of 5 moves it to -5.
        Assert.Equal(new Vector3(-10, -10, 0), mesh.Vertices[0]);
        _puppet.Data.Atlases[0].FindRegion("body")!.Offset = new Vector2(5, 0);
        _puppet.Host.Step();
        Assert.Equal(new Vector3(-5, -10, 0), mesh.Vertices[0]);
    }

    [Fact]
    public void A_weighted_mesh_and_its_linked_copy_follow_their_bones()
    {
        // Emptying the body's slot leaves the sleeve's vertices first in the mesh.
        _puppet.Skeleton.Slots[0].Attachment = null;
        _puppet.Skeleton.Slots[3].Show("sleeve");
        // The skin swaps the sleeve already shown for its linked copy, which has its own colour
        // but the geometry of the default skin.
        _puppet.Skeleton.ChangeSkin(_puppet.Data.FindSkin("red"));
        Playback.SetAnimation(0, "swing", loops: false);
        _puppet.Host.StepSeconds(1.1);

        var mesh = _puppet.Animated.GetComponent<MeshFilter>()!.Mesh;
        // Swing has ended with the hand at (30, 0), unturned. The vertices are (1, 2) from the
        // root, 30 + 5 from the hand, and 0.25 * 4 + 0.75 * 30 = 23.5 from both.
        Vector3[] expected = [new(1, 2, 0), new(35, 0, 0), new(23.5f, 0, 0)];
        Assert.All(expected.Zip(mesh.Vertices), pair => Near.Equal(pair.First, pair.Second));
        Assert.Equal([new Vector2(0, 0), new Vector2(0, 0.5f), new Vector2(0.5f, 0.5f)], mesh.Uv0);
        Assert.Equal(Color.Red, (Color)mesh.Colors[0]);

        // A frame that shows the same attachments must not write the indices again.
        var version = mesh.IndexVersion;
        _puppet.Host.Step();
        Assert.Equal(version, mesh.IndexVersion);
        _puppet.Skeleton.Slots[0].Show("body");
        _puppet.Host.Step();
        // The body's quad comes first with vertices 0 to 3, which moves the sleeve's triangle up
        // by four.
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6], mesh.IndexData.ToArray());
    }

    [Fact]
    public void Scripts_make_skins_of_their_own_and_play_tracks_directly()
    {
        // The skin holds the patch and copies of the default skin's three entries, which makes
        // four. Passing true to SetAll asks for copies, hence the comparison of the two bodies.
        // Lists count from 0 in scripts too: Slots[1] is the hat.
        _puppet.Host.Run("""
            local animated = node:GetComponent(Host.AnimatedSkeleton)
            local skeleton, atlas = animated.Skeleton, animated.Data.Atlases[0]
            local flat = Host.RegionAttachment.New("patch", atlas:FindRegion("body"), 1)
            flat:Place(Host.Vector2.New(0, 5), 0, Host.Vector2.New(0.5, 0.5))
            local skin = Host.Skin.New("mine")
            skin:Set(skeleton:FindSlot("hat").Index, "patch", flat)
            skin:SetAll(animated.Data.DefaultSkin, true)
            skeleton:ChangeSkin(skin)
            skeleton:FindSlot("hat"):Show("patch")
            local entry = animated.Playback:SetAnimation(0, "swing", false)
            animated.Playback:AddAnimation(0, "hop", false, 0)
            animated:Advance(0.5)
            shown = skin.Entries.Length .. " " .. skeleton.Slots[1].Attachment.Name .. " " .. entry.TrackTime .. " "
                .. entry.Next.Animation.Name .. " " .. tostring(skin:Find(0, "body") ~= animated.Data.DefaultSkin:Find(0, "body"))
            """);
        Assert.Equal("4 patch 0.5 hop true", _puppet.Host.Eval<string>("shown"));
        Near.Equal(new Vector2(24.1421f, 14.1421f), _puppet.Hand, 0.005f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void A_follower_points_along_its_bone(bool flipped, bool followsFlip)
    {
        var prop = _puppet.Host.Share("prop", new SceneNode("prop")).Transform;
        _puppet.Animated.Transform.LocalScale = new Vector3(2);
        // The flags are written out by hand because C# would print True, which is no boolean in
        // Lua.
        _puppet.Host.Run($"""
            local view = PjVumo.SkeletonSkinView.Get(node)
            view:AddFollowComponent(prop, "hand", true, {(followsFlip ? "true" : "false")}, true)
            view.FlipX = {(flipped ? "true" : "false")}
            """);
        _puppet.Host.Step(2);
        // The node's scale of 2 takes the hand from (10, 20) to (20, 40). The prop's axes below
        // keep length 1, so it takes over the place and direction but not the scale.
        Near.Equal(new Vector3(flipped ? -20 : 20, 40, 0), prop.Position);
        Near.Equal(Vector3.UnitY, prop.TransformVector(Vector3.UnitX));
        Near.Equal(new Vector3(flipped && followsFlip ? 1 : -1, 0, 0), prop.TransformVector(Vector3.UnitY));
    }

    /// <summary>
    /// A message leads from the file through the nested names to the fault, and keys are counted
    /// from 1: key 2 has time 0 after a key at 1. The hat's rectangle fails because 30 + 20 is
    /// beyond the page's 40. Text that cannot be parsed is reported by line.
    /// </summary>
    [Theory]
    [InlineData("a.skeleton", """{ "bones": { "a": {}, "b": { "parent": "c" } } }""", "bones: b: there is no bone 'c'")]
    [InlineData("a.skeleton", """{ "bones": { "a": { "rotation": [] } } }""", "bones: a: rotation: expected a number")]
    [InlineData("a.skeleton",
        """{ "bones": { "a": {} }, "slots": { "s": { "bone": "a" } }, "skins": { "k": { "s": { "x": {} } } } }""",
        "skins: k: s: x: no atlas has a region 'x'")]
    [InlineData("a.skeleton",
        """{ "bones": { "a": {} }, "animations": { "m": { "bones": { "a": { "scale": [[1, 1], [0, 2]] } } } } }""",
        "animations: m: bones: a: scale: key 2: expected a time of 1 or later")]
    [InlineData("a.skeleton", """{ "bones": { "a": {} }, "animations": { "m": { "bones": { "a": { "shear": [[0, 1]] } } } } }""",
        "animations: m: bones: a: shear: a bone's keys are for its position, rotation or scale")]
    [InlineData("a.skeletonatlas", """{ "pages": { "page.png": { "hat": { "rect": [30, 0, 20, 20] } } } }""",
        "pages: page.png: hat: rect")]
    [InlineData("a.skeletonatlas", "{ \"pages\":\n [ }", "line 2")]
    public void A_wrong_file_is_an_error_that_names_the_place(string path, string text, string place) =>
        Assert.Contains($"{path}: {place}",
            Assert.Throws<ContentException>(() => _puppet.Host.Import<HostObject>(path, text)).Message);
}
