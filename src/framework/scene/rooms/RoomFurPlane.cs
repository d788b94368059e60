using Framework;

namespace PjVumo;

/// <summary>Shows the cells that a piece of furniture would cover, each in one of two colours.</summary>
[ScriptVisible]
public sealed class RoomFurPlane : RoomPlane
{
    private readonly List<Vector2> _color0List = [];
    private readonly List<Vector2> _color1List = [];
    private int _type;
    private bool _mirror;

    protected override string ShaderName => "Vumo/FurnitureCells";

    /// <summary>Type 2 is the left wall, or mirrored the right one; any other is the floor.</summary>
    public void setFurInfo(int type, bool mirror) => (_type, _mirror) = (type, mirror);

    public void setColor(string color0, string color1)
    {
        Renderer.Material.SetColor("_Color0", ColorUtil.ParseColor(color0));
        Renderer.Material.SetColor("_Color1", ColorUtil.ParseColor(color1));
    }

    /// <summary>Forgets the cells; they show until the next <see cref="drawPlane"/>.</summary>
    public void clearPlane()
    {
        _color0List.Clear();
        _color1List.Clear();
    }

    /// <summary>Adds the cell with this centre, in the first colour for type 0 and otherwise in the second.</summary>
    public void setCell(float x, float y, int colorType) => (colorType == 0 ? _color0List : _color1List).Add(new Vector2(x, y));

    public void drawPlane()
    {
        var (mesh, corners, cells) = (Mesh, CornersOf(_type, _mirror), _color0List.Count + _color1List.Count);
        var vertices = mesh.EditVertices(cells * 4);
        for (var i = 0; i < vertices.Length; i++)
        {
            var (centre, colorIndex) = i / 4 < _color0List.Count
                ? (_color0List[i / 4], 0)
                : (_color1List[i / 4 - _color0List.Count], 1);
            vertices[i] = new Vertex(new Vector3(centre + corners[i % 4], 0), Color.White, new Vector2(colorIndex, 0));
        }
        mesh.SetQuads(cells);
    }
}
