using static Vumo.Tests.Rendering.Stage;

namespace Vumo.Tests.Rendering;

public sealed class MaterialTests
{
    /// <summary>
    /// Red by default, and a keyword picks the inverted branch, so one pixel tells both which value
    /// and which variant was used.
    /// </summary>
    private const string Painted = """
        #pragma name test/painted
        #pragma default _Paint 1 0 0 1
        #pragma fragment
        uniform vec4 _Paint; // 颜色
        void main()
        {
        #ifdef _Invert
            fragColor = vec4(1.0 - _Paint.rgb, 1.0);
        #else
            fragColor = _Paint;
        #endif
        }
        """;

    [Fact]
    public void A_value_comes_from_the_block_the_material_the_globals_or_the_shader_in_that_order()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var quad = Quad(Everywhere, Color.White, shader: new Shader(Painted));
        host.Frame().Expect(50, 50, Color.Red);
        // The tests climb from the weakest source to the strongest, each colour replacing the one
        // before while the weaker values stay set.
        Shader.Globals.SetColor("_Paint", Color.Green);
        host.Frame().Expect(50, 50, Color.Green);
        quad.SharedMaterial!.SetColor("_Paint", Color.Blue);
        host.Frame().Expect(50, 50, Color.Blue);

        var block = new PropertyBlock();
        block.SetColor("_Paint", Color.Gray);
        quad.SetPropertyBlock(block);
        // The renderer must have taken a copy, for emptying the block afterwards leaves the gray
        // in place.
        block.Clear();
        host.Frame().Expect(50, 50, Color.Gray);
        quad.SetPropertyBlock(null);
        host.Frame().Expect(50, 50, Color.Blue);
    }

    [Fact]
    public void An_instance_takes_over_values_and_keywords_and_leaves_the_shared_material_alone()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var left = Quad(new Rect(0, 0, 50, 100), Color.White, shader: new Shader(Painted));
        left.SharedMaterial!.EnableKeyword("_Invert");
        // The copy still shares the material. Reading Material on the next lines gives it an
        // instance of its own, which keeps the keyword: inverted blue is yellow, and inverted red
        // on the left is (0, 1, 1).
        var right = left.Node.Copy().GetComponent<MeshRenderer>()!;
        right.Transform.Position = new Vector3(50, 0, 0);
        right.Material.SetColor("_Paint", Color.Blue);
        host.Frame().Expect(25, 50, new Color(0, 1, 1)).Expect(75, 50, Color.Yellow);

        right.Material.DisableKeyword("_Invert");
        host.Frame().Expect(25, 50, new Color(0, 1, 1)).Expect(75, 50, Color.Blue);
    }

    [Fact]
    public void A_renderer_draws_every_pass_and_a_blit_the_one_it_is_given()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        // What stands before the first pass holds for both, so their colours add up. The second
        // pass writes only green and halves the positions, covering x 0 to 25 and y 0 to 50:
        // yellow at (10, 10), plain red at (10, 90).
        var quad = Quad(new Rect(0, 0, 50, 100), Color.White, shader: new Shader("""
            #pragma state _BlendDestination One
            varying float v_green;

            #pragma pass
            #pragma fragment
            void main() { fragColor = vec4(1.0, 0.0, 0.0, 1.0); }

            #pragma pass
            #pragma state _ColorWrites Green
            #pragma vertex
            void main() { StandardVertex(a_position * 0.5); v_green = 1.0; }
            #pragma fragment
            void main() { fragColor = vec4(v_green); }
            """));
        host.Frame().Expect(10, 10, Color.Yellow).Expect(10, 90, Color.Red);

        var target = new RenderTexture(4, 4, format: TextureFormat.Rgb24);
        // The halved positions fill only the lower left quarter of the target, and no red from
        // pass 0 may appear.
        Graphics.Blit(null, target, quad.Material, pass: 1);
        Picture.Of(target).Expect(0, 0, Color.Green).Expect(3, 3, Color.Black);
    }

    [Theory]
    [InlineData("\n#pragma queue soon", "fx/glow.glsl:2: ")]
    [InlineData("#pragma state _Cull Sideways", "fx/glow.glsl:1: ")]
    [InlineData("#pragma default _Color red", "fx/glow.glsl:1: ")]
    [InlineData("void main() {}", "fx/glow.glsl: pass 0 has no '#pragma fragment'")]
    public void A_wrong_directive_is_an_error_that_names_the_file(string source, string message) =>
        Assert.StartsWith(message, Assert.Throws<InvalidDataException>(() => new Shader(source, "fx/glow.glsl")).Message);

    [Fact]
    public void A_shader_that_does_not_compile_is_reported_once_with_its_file_and_line_and_draws_magenta()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var broken = new Shader("#pragma fragment\n\nvoid main() { fragColor = missing; }", "fx/glow.glsl");
        Quad(Everywhere, Color.White, shader: broken);
        Quad(new Rect(0, 0, 10, 10), Color.Green);
        // Three frames are drawn with the frame below, yet a single error is expected. The green
        // quad shows that the others are still drawn.
        host.Step(2);
        host.Frame().Expect(50, 50, new Color(1, 0, 1)).Expect(5, 5, Color.Green);
        // The faulty statement is on the third line. The (?s) lets the dot cross line breaks in
        // the compiler's message.
        Assert.Matches(@"(?s)^fx/glow.glsl: .*0:3\b.*missing", Assert.Single(host.TakeErrors()));
    }

    [Fact]
    public void Every_pass_of_every_built_in_shader_compiles()
    {
        using var host = TestHost.Drawing();
        var folder = Repository.PathOf("src/platform/desktop/shaders");
        var files = Directory.GetFiles(folder, "*.glsl", SearchOption.AllDirectories);
        // Without this a wrong folder would let the loop pass with nothing checked.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var material = new Material(Shader.Find(Path.ChangeExtension(Path.GetRelativePath(folder, file), null))!);
            for (var pass = 0; pass < material.Shader.PassCount; pass++)
                Graphics.Blit(null, null, material, pass);
        }
        Assert.Empty(host.TakeErrors());
        Assert.Null(Shader.Find("no/such/shader"));
    }
}
