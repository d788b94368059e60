/*
 * Builds the small scenes that the drawing tests share and reads their result. A test needs a
 * drawing host first, then a camera and quads, and then Frame, which steps the engine and pictures
 * the screen.
 */
namespace Vumo.Tests.Rendering;

/// <summary>Things to draw. Under <see cref="PixelCamera"/>, a unit of the world is a pixel of the 100 x 100 screen.</summary>
internal static class Stage
{
    public static readonly Rect Everywhere = new(0, 0, 100, 100);

    public static Camera PixelCamera()
    {
        var camera = new SceneNode("camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 50);
        camera.Transform.Position = new Vector3(50, 50, -10);
        return camera;
    }

    /// <summary>
    /// The area lies in the mesh's vertices and the node stays at x = y = 0, so turning the node
    /// swings the quad about the world's origin. The quad gets a material of its own, so
    /// recolouring one leaves the others alone.
    /// </summary>
    public static MeshRenderer Quad(Rect area, Color color, float z = 0, Shader? shader = null)
    {
        var node = new SceneNode("quad");
        node.Transform.Position = new Vector3(0, 0, z);
        node.AddComponent<MeshFilter>().SharedMesh = Mesh.Quad(area);
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(shader ?? Shader.Sprite) { Color = color };
        return renderer;
    }

    /// <summary>Red and green below, blue and white above.</summary>
    public static Texture2D Corners()
    {
        // Point filtering keeps the four colours hard-edged when they are stretched.
        var texture = new Texture2D(2, 2) { Filter = TextureFilter.Point };
        texture.SetPixels([Color.Red, Color.Green, Color.Blue, Color.White]);
        return texture;
    }

    /// <summary>The same colours, each on a quarter of a larger texture.</summary>
    public static Texture2D Quarters(int side)
    {
        var (texture, corners) = (new Texture2D(side, side), Corners());
        // Integer division maps a pixel to its quarter: with side 4, i = 6 is x 2, y 1, which
        // gives corner (1, 0), green.
        for (var i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = corners.GetPixel(i % side * 2 / side, i / side * 2 / side);
        return texture;
    }

    public static void ExpectCorners(this Picture picture) => picture
        .Expect(0, 0, Color.Red).Expect(picture.Width - 1, 0, Color.Green)
        .Expect(0, picture.Height - 1, Color.Blue).Expect(picture.Width - 1, picture.Height - 1, Color.White);

    /// <summary>
    /// Steps before it looks, so the picture includes changes made just before the call.
    /// </summary>
    public static Picture Frame(this TestHost host)
    {
        host.Step();
        return Picture.OfScreen();
    }
}
