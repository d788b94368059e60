namespace PjVumo;

/// <summary>
/// What the two highlights of a room's isometric grid share: the shapes of its cells, and the mesh that shows them.
/// </summary>
public abstract class RoomPlane : SceneScript
{
    public const float FloorWidth = 0.3f;
    public const float FloorHeight = 0.15f;
    public const float WallWidth = 0.15f;
    public const float WallHeight = 0.15f;
    public const float WallHeightOffset = 0.15f;

    protected const int WallType = 2;
    private const float High = WallHeight + WallHeightOffset / 2;
    private const float Low = WallHeight - WallHeightOffset / 2;

    protected static readonly Vector2[] FloorOffset =
        [new(0, -FloorHeight), new(-FloorWidth, 0), new(0, FloorHeight), new(FloorWidth, 0)];
    private static readonly Vector2[] WallLeftOffset =
        [new(-WallWidth, Low), new(WallWidth, High), new(WallWidth, -Low), new(-WallWidth, -High)];
    private static readonly Vector2[] WallRightOffset =
        [new(WallWidth, Low), new(WallWidth, -High), new(-WallWidth, -Low), new(-WallWidth, High)];

    /// <summary>The filter's own mesh, which is used again for every shape.</summary>
    protected Mesh Mesh => Node.GetOrAddComponent<MeshFilter>().Mesh;

    /// <summary>The node's renderer; one without a material gets the built-in one.</summary>
    protected MeshRenderer Renderer
    {
        get
        {
            var renderer = Node.GetOrAddComponent<MeshRenderer>();
            renderer.SharedMaterial ??= new Material(Shader.Find(ShaderName)!);
            return renderer;
        }
    }

    protected abstract string ShaderName { get; }

    /// <summary>The four corners of a cell around its centre.</summary>
    protected static Vector2[] CornersOf(int type, bool mirror) =>
        type != WallType ? FloorOffset : mirror ? WallRightOffset : WallLeftOffset;

    protected override void OnFirstFrame() => _ = Renderer;
}
