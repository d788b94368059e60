/*
 * Loads a small glTF figure, draws it and compares the colours of its four quarters. NewGame
 * writes the model, its buffer and its picture; a test may add files before it starts a host on
 * that game, and Spawn then sets up the camera and copies the loaded figure into the scene. The
 * quarters have four different colours, so the picture shows a wrong turn or mirroring as well as
 * a wrong position. The tests cover animation, binary models and the combining of skinned parts.
 */
using System.Runtime.InteropServices;
using Vumo.Tests.Assets;
using Vumo.Tests.Rendering;

namespace Vumo.Tests.Animation;

public sealed class ModelTests
{
    /// <summary>
    /// A square of 20 that faces +z at z = 5. Its lower edge is on the bone "hip", its upper edge on
    /// "neck", which is 20 above. In a second, "lean" moves the hip 40 along x and turns it a quarter about z.
    /// </summary>
    private const string Model = """
        { "asset": { "version": "2.0" }, "scene": 0, "scenes": [{ "nodes": [0, 2] }],
          "extensionsUsed": ["KHR_materials_unlit"],
          "nodes": [{ "name": "hip", "children": [1] }, { "name": "neck", "translation": [0, 20, 0] },
                    { "name": "skin", "mesh": 0, "skin": 0 }],
          "meshes": [{ "name": "square", "primitives": [
            { "mode": 6, "material": 0, "attributes": { "POSITION": 0, "TEXCOORD_0": 1, "WEIGHTS_0": 2, "JOINTS_0": 7 } }] }],
          "materials": [{ "pbrMetallicRoughness": { "baseColorTexture": { "index": 0 } },
                          "extensions": { "KHR_materials_unlit": {} } }],
          "textures": [{ "source": 0, "sampler": 0 }], "samplers": [{ "wrapS": 33071 }], "images": [{ "uri": "corners.png" }],
          "skins": [{ "joints": [0, 1], "inverseBindMatrices": 3 }],
          "animations": [{ "name": "lean", "samplers": [{ "input": 4, "output": 5 }, { "input": 4, "output": 6 }], "channels": [
            { "sampler": 0, "target": { "node": 0, "path": "translation" } },
            { "sampler": 1, "target": { "node": 0, "path": "rotation" } }] }],
          "buffers": [{ "uri": "figure.bin", "byteLength": 352 }],
          "bufferViews": [
            { "buffer": 0, "byteLength": 48 }, { "buffer": 0, "byteOffset": 48, "byteLength": 32 },
            { "buffer": 0, "byteOffset": 80, "byteLength": 64 }, { "buffer": 0, "byteOffset": 144, "byteLength": 192 },
            { "buffer": 0, "byteOffset": 336, "byteLength": 16 }],
          "accessors": [
            { "bufferView": 0, "componentType": 5126, "count": 4, "type": "VEC3", "min": [0, 0, 5], "max": [20, 20, 5] },
            { "bufferView": 1, "componentType": 5126, "count": 4, "type": "VEC2" },
            { "bufferView": 2, "componentType": 5126, "count": 4, "type": "VEC4" },
            { "bufferView": 3, "componentType": 5126, "count": 2, "type": "MAT4" },
            { "bufferView": 3, "byteOffset": 128, "componentType": 5126, "count": 2, "type": "SCALAR", "min": [0], "max": [1] },
            { "bufferView": 3, "byteOffset": 136, "componentType": 5126, "count": 2, "type": "VEC3" },
            { "bufferView": 3, "byteOffset": 160, "componentType": 5126, "count": 2, "type": "VEC4" },
            { "bufferView": 4, "componentType": 5121, "count": 4, "type": "VEC4" }] }
        """;

    /// <summary>
    /// One row for each accessor, except that the two bind matrices take two, in the order of the
    /// byte offsets in the model: 48 bytes of positions, 32 of texture coordinates, 64 of weights,
    /// 128 of matrices, 8 of times, 24 of translations and 32 of rotations. That makes 336, where
    /// the joints begin. The corners go round the square, as the triangle fan of mode 6 needs. The
    /// -20 in the second matrix undoes the height of the neck.
    /// </summary>
    private static readonly float[] Numbers =
    [
        0, 0, 5, 20, 0, 5, 20, 20, 5, 0, 20, 5,
        0, 1, 1, 1, 1, 0, 0, 0,
        1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0,
        1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1,
        1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, -20, 0, 1,
        0, 1,
        0, 0, 0, 40, 0, 0,
        0, 0, 0, 1, 0, 0, 0.70710678f, 0.70710678f,
    ];

    [Theory]
    [MemberData(nameof(ContentHost.Modes), MemberType = typeof(ContentHost))]
    public void A_model_is_drawn_and_animated_and_its_mesh_serves_other_templates(ResourceLoadMode mode)
    {
        using var game = NewGame();
        game.WriteContent("prop.template", """{ "components": { "MeshFilter": { "sharedMesh": "models/figure.gltf" } } }""");
        using var host = game.Start(mode, graphics: true);
        var figure = Spawn(host);
        ExpectSquare(host.Frame(), x: 0, [Color.Red, Color.Green, Color.Blue, Color.White]);

        figure.GetComponent<ClipPlayer>()!.Play("lean");
        host.StepSeconds(1.1);
        // The lean has ended, and the hip takes a point (x, y) to (40 - y, x). The square now
        // covers x from 20 to 40, and its lower left quarter, around (25, 5), shows what was
        // around (5, 15), the blue one.
        ExpectSquare(host.Frame(), x: 20, [Color.Blue, Color.Red, Color.White, Color.Green]);

        var mesh = ((SceneNode)host.Load("prop.template").GetMainAsset()!).GetComponent<MeshFilter>()!.SharedMesh!;
        // The file has this corner at z = 5 and its face towards +z; loading mirrors z. The model
        // holds no normals, so they have to come from the triangles.
        Assert.Equal((new Vector3(20, 0, -5), -Vector3.UnitZ), (mesh.Vertices[1], mesh.Normals[1]));
    }

    [Fact]
    public void A_binary_model_takes_its_settings_and_a_cut_one_is_an_error_that_names_it()
    {
        using var game = NewGame();
        // Made from the text model, so that both forms describe the same figure.
        var binary = SharpGLTF.Schema2.ModelRoot.Load(game[FileUtils.DirectRootPath + "models/figure.gltf"]).WriteGLB().ToArray();
        game.WriteContent("whole.glb", binary);
        game.WriteContent("whole.glb.import", """{ "loops": ["lean"] }""");
        game.WriteContent("cut.glb", binary[..^40]);
        using var host = game.Start(ResourceLoadMode.Direct);

        Assert.True(((SceneNode)host.Load("whole.glb").GetMainAsset()!).GetComponent<ClipPlayer>()!.Clips.Single().Loops);
        // A file cut short by 40 bytes gives no asset and a reported error, where an exception
        // might have ended the load.
        Assert.Null(host.Load("cut.glb").GetMainAsset());
        Assert.Contains(host.TakeErrors(), error => error.Contains("cut.glb: "));
    }

    /// <summary>
    /// Apart, the two materials need a draw each; merged, one draw serves both.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void Combined_parts_follow_the_skeleton_even_after_a_bone_that_it_lacks(bool merge, int drawCalls)
    {
        using var game = NewGame();
        using var host = game.Start(ResourceLoadMode.Direct, graphics: true);
        var (figure, template) = (Spawn(host), (SceneNode)host.Load("models/figure.gltf").GetMainAsset()!);
        var body = figure.GetComponentInChildren<SkinnedMeshRenderer>()!;
        // The source parts are switched off, so that what is drawn comes from the combined
        // renderer.
        body.Node.SetActive(false);
        SkinnedMeshCombiner.CombineObject(figure, [body], merge);
        // A figure without a renderer of its own is left as it is; none is added.
        Assert.Null(figure.GetComponent<SkinnedMeshRenderer>());

        // A plain yellow hat above the square, all on the neck, which is its second bone.
        var hat = template.Copy().GetComponentInChildren<SkinnedMeshRenderer>()!;
        hat.Node.SetActive(false);
        // The figure has no bone of this name. As it comes before the neck in the list, dropping
        // it would shift the neck's index and tie the hat to the wrong bone.
        hat.Bones[0]!.Name = "feather";
        hat.SharedMesh = Mesh.Quad(new Rect(0, 20, 20, 10));
        (hat.SharedMesh.BindPoses, hat.SharedMesh.BoneWeights) = (body.SharedMesh!.BindPoses, [.. Enumerable.Repeat(OnNeck, 4)]);
        hat.SharedMaterial = new Material(Shader.Unlit) { MainTexture = Filled(Color.Yellow, 600) };
        figure.AddComponent<SkinnedMeshRenderer>().SharedMaterial = new Material(Shader.Unlit);
        var uvs = body.SharedMesh.Uv0;

        SkinnedMeshCombiner.CombineObject(figure, [hat, body], merge);
        // Moved after combining, so the mesh must follow the live bones. The neck is a child of
        // the hip, so the hat moves too, to x from 30 to 50 and y from 20 to 30, with (40, 25) in
        // its middle.
        figure.Transform.Find("hip")!.Position = new Vector3(30, 0, 0);
        var picture = host.Frame();
        ExpectSquare(picture, x: 30, [Color.Red, Color.Green, Color.Blue, Color.White]);
        ExpectAt(picture, 40, 25, Color.Yellow);
        // Three bones: "feather", "hip" and the neck, which both parts share.
        Assert.Equal((drawCalls, 3), (Graphics.DrawCalls, figure.GetComponent<SkinnedMeshRenderer>()!.Bones.Length));
        Assert.Equal(uvs, body.SharedMesh.Uv0);
    }

    private static BoneWeight OnNeck => new(1, 0, 0, 0, Vector4.UnitX);

    private static Texture2D Filled(Color color, int side)
    {
        var texture = new Texture2D(side, side);
        texture.Pixels.Fill(color);
        return texture;
    }

    private static TestGame NewGame()
    {
        var game = new TestGame();
        game.WriteContent("models/figure.gltf", Model);
        // The last 16 bytes are four joint indices for each corner: the lower two corners follow
        // joint 0, the upper two joint 1. The floats are written in the byte order of the machine,
        // which must be little-endian to match glTF.
        game.WriteContent("models/figure.bin",
            [.. MemoryMarshal.AsBytes(Numbers.AsSpan()), 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0]);
        game.WriteContent("models/corners.png", Stage.Quarters(16).EncodeToPng());
        return game;
    }

    private static SceneNode Spawn(TestHost host)
    {
        Stage.PixelCamera();
        return ((SceneNode)host.Load("models/figure.gltf").GetMainAsset()!).Copy();
    }

    /// <summary>The colours of the quarters: the lower two, then the upper two.</summary>
    private static void ExpectSquare(Picture picture, int x, Color[] colors)
    {
        // Looks at the middle of each quarter, 10 wide: the fourth colour of a square at x = 0 is
        // expected at (15, 15).
        for (var i = 0; i < colors.Length; i++)
            ExpectAt(picture, x + 5 + i % 2 * 10, 5 + i / 2 * 10, colors[i]);
    }

    /// <summary>
    /// Coordinates are hundredths of the picture's height, measured from the left edge of the
    /// square in its middle. In a picture of 200 by 100, x = 5 is pixel 55.
    /// </summary>
    private static void ExpectAt(Picture picture, int x, int y, Color color) =>
        picture.Expect((picture.Width - picture.Height) / 2 + x * picture.Height / 100, y * picture.Height / 100, color);
}
