/*
 * Plays loose files of which three are broken, each at a different stage, and takes a screenshot
 * of the end. The script asks for all three through the resource cache, prints whether each
 * loaded, and shows a quad with any shader that did. The run must reach its last frame, and the
 * errors must name the files.
 */
namespace Vumo.Tests.EndToEnd;

public sealed class BrokenContentTests
{
    [Fact]
    public void A_broken_picture_or_shader_is_an_error_that_names_its_file_and_the_game_goes_on()
    {
        using var game = new TestGame("""
            local cache = Framework.ResourceCache.Instance
            local function show(path)
                local node = Host.SceneNode.New(path)
                node.Transform.Position = Host.Vector3.New(0, 0, 5)
                node:AddComponent(Host.MeshFilter).SharedMesh = Host.Mesh.Quad(Host.Rect.New(-100, -100, 200, 200))
                return node:AddComponent(Host.MeshRenderer)
            end
            local camera = Host.SceneNode.New("MainCamera"):AddComponent(Host.Camera)
            camera.Node.Tag = Host.Camera.MainTag
            for _, path in ipairs({ "art/broken.png", "fx/wrong.glsl", "fx/unbuilt.glsl" }) do
                cache:GetResource(path, function(res)
                    print(path, res.IsSuccess)
                    local asset = res:GetMainAsset()
                    if asset and path:find("glsl") then show(path).SharedMaterial = Host.Material.New(asset) end
                end, nil, Framework.ResourceType.ASSET_BUNDLE, true)
            end
            function OnQuit() print("frames", Host.Time.FrameCount) end
            """);
        // The PNG signature is right and only the rest is wrong, so the failure comes from
        // decoding.
        game.WriteContent("art/broken.png", "\x89PNG\r\n\x1a\n but no more"u8.ToArray());
        game.WriteContent("fx/wrong.glsl", "#pragma queue soon\n#pragma fragment\nvoid main() {}");
        // This one loads with success, because the undeclared name is found only when the shader
        // is compiled.
        game.WriteContent("fx/unbuilt.glsl", "#pragma fragment\nvoid main() { fragColor = missing; }");
        using var run = ProgramRun.Play(
            game, "--editor", "--headless", "--frames", "30", "--size", "64x64", "--screenshot", game["last.png"]);

        Assert.Equal(0, run.WaitForExit());
        // Sorted, so that the order in which the loads finish does not matter.
        Assert.Equal(
            ["art/broken.png\tfalse", "frames\t30", "fx/unbuilt.glsl\ttrue", "fx/wrong.glsl\tfalse"],
            run.Output.Split('\n').Order());
        Assert.Contains("art/broken.png: ", run.ErrorOutput);
        Assert.Contains("fx/wrong.glsl:1: ", run.ErrorOutput);
        Assert.Contains("fx/unbuilt.glsl: ", run.ErrorOutput);
        using var picture = SkiaSharp.SKBitmap.Decode(game["last.png"]);
        // The quad covers the middle of the 64x64 picture, and magenta is what a shader that
        // cannot be built draws.
        Assert.Equal(new SkiaSharp.SKColor(255, 0, 255), picture.GetPixel(32, 32));
    }
}
