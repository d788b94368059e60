/*
 * Checks the image components by stepping a test host and reading what the shared image then
 * shows. The constructor hands the image's node, an atlas and its four sprites to Lua, where the
 * animations are set up. Watch turns the sprites seen over several steps into a string of names,
 * which the animation tests compare. The other tests put further components under the same image
 * and check their texture coordinates, sizes or hit areas.
 */
using Vumo.Tests.Widgets;
using static Vumo.Tests.Widgets.Stage;

namespace Vumo.Tests.UI;

public sealed class ImageWidgetTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly Image _image = NewCanvas().Put<Image>();

    public ImageWidgetTests()
    {
        _host.Share("node", _image.Node);
        // The sprites are named a to d, one letter each, so that a run of frames reads as a
        // string; their 8 by 4 size is what the pane is later expected to take on.
        _host.Share("atlas", new SpriteAtlas([.. "abcd".Select(name => new Sprite(new Texture2D(8, 4)) { Name = $"{name}" })]));
        _host.Run("sprites = { atlas:GetSprite 'a', atlas:GetSprite 'b', atlas:GetSprite 'c', atlas:GetSprite 'd' }");
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Play takes zero-based first and last indexes: 1, 2 alternates b and c, and 2, 10 is cut to
    /// the last sprite, giving c and d. A dash means no sprite was set.
    /// </summary>
    [Theory]
    [InlineData("", "abcdab")]
    [InlineData("animation.isLoop = false", "abcddd")]
    [InlineData("animation:Play(1, 2)", "bcbcbc")]
    [InlineData("animation:Play(2, 10)", "cdcdcd")]
    [InlineData("animation.autoPlay = false", "------")]
    [InlineData("animation.spriteList = {}", "------")]
    public void An_animation_steps_through_its_range(string setting, string frames)
    {
        _host.Run($"local animation = Framework.UISpriteAnimation.Get(node) animation.spriteList = sprites {setting}");
        Assert.Equal(frames, Watch(6, 0.201));
    }

    [Fact]
    public void An_atlas_animation_loops_over_names_and_restarts_on_a_shorter_list()
    {
        // A list entry that is no string raises an error, but the names before it are already
        // stored, hence the count of 1.
        _host.Run("""
            animation = UISpriteAtlasAnimation.Get(node)
            animation.atlas = atlas
            assert(not pcall(animation.SetNameListLua, animation, { "a", {} }) and animation.nameList.Count == 1)
            animation:SetNameListLua { "d", "missing", "b" }
            """);
        Assert.Equal(new Vector2(8, 4), _image.Pane.Size);
        // A name the atlas lacks still takes its turn, as a frame without a sprite.
        Assert.Equal("d-bd-", Watch(5, 0.067));
        _host.Run("animation:SetNameListLua { 'c', 'a' }");
        // The old list was at its second entry, so starting with c proves the restart.
        Assert.Equal("cac", Watch(3, 0.067));
        _host.Run("animation.fps = 0");
        Assert.Equal("cc", Watch(2, 0.067));
    }

    [Fact]
    public void A_sprite_asset_finds_sprites_by_their_own_names() => _host.Run("""
        local asset = Framework.UISpriteAsset.New()
        asset:Set("x", sprites[1])
        assert(asset:Get "a" == sprites[1] and not asset:Get "x")
        """);

    [Fact]
    public void A_tiled_image_scrolls_with_the_time_and_complains_of_a_texture_that_does_not_repeat()
    {
        var tiles = _image.Put<TiledImage>(0, 0, 512, 256);
        tiles.Texture = new Texture2D(128, 128) { Name = "grass", Wrap = TextureWrap.Repeat };
        // The scroll offset depends on game time, so the clock is brought to exactly 10 s first.
        _host.StepSeconds(10 - Time.GameTime);
        Assert.Equal(0, Vector2.Distance(new(0.3f, 0.7f), tiles.UvRect.Min), 0.001f);
        // 512 by 256 pixels over a 128 pixel texture make 4 by 2 repeats.
        Assert.Equal(new Vector2(4, 2), tiles.UvRect.Size);

        var plain = _image.Put<RawImage>();
        TileImageAdapter.Get(plain.Node)!.TileNum = 3;
        Assert.Equal((3, new Rect(0, 0, 3, 1)), (TileImageAdapter.GetFrom(_image.Node, plain.Name)!.TileNum, plain.UvRect));
        Assert.Null(TileImageAdapter.Get(_image.Node));

        tiles.Texture.Wrap = TextureWrap.Clamp;
        SpriteBarAdapter.Get(tiles.Node)!.Width = 0.5f;
        // Width is a share of the full size: half of 512.
        Assert.Equal(256, tiles.Pane.Size.X);
        Assert.Contains("TiledImage texture no match: grass", Assert.Single(_host.TakeErrors()));
    }

    [Fact]
    public void A_polygon_image_is_hit_only_within_its_outline()
    {
        var polygon = _image.Put<ImagePolygon>(200, 200, 200, 200);
        polygon.With<PolygonCollider2D>().Points = [new(0, 0), new(100, 0), new(0, 100)];
        // The numbers fit an outline measured from the rectangle's middle, (300, 300): (10, 10)
        // lies in the triangle, while (60, 60) is beyond its slanted side though still inside the
        // rectangle.
        Assert.Equal(polygon.Node, EventSystem.Raycast(new(310, 310)).Node);
        Assert.Null(EventSystem.Raycast(new(360, 360)).Node);
    }

    [Fact]
    public void Local_coordinates_span_a_sprite_wherever_it_lies_in_its_texture()
    {
        _image.Sprite = new Sprite(new Texture2D(8, 8), new Rect(4, 2, 2, 2), default);
        var mesh = new UIMesh();
        mesh.AddRect(_image.Pane.Rect, Color.White, _image.Sprite.OuterUv);
        _image.With<ImageLocalUV>().ModifyMesh(mesh);
        // The sprite covers only 0.5 to 0.75 by 0.25 to 0.5 of the texture, yet the second
        // coordinates run from 0 to 1.
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new Vector2(1, 0)], mesh.Vertices.ToArray().Select(vertex => vertex.Uv1));
    }

    private string Watch(int frames, double secondsEach) => string.Concat(Enumerable.Range(0, frames).Select(_ =>
    {
        // The step comes before the reading, so the first letter is the sprite after one step, not
        // the initial state.
        _host.Step(1, secondsEach);
        return _image.Sprite?.Name ?? "-";
    }));
}
