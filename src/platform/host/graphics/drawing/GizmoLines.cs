/*
 * Collects lines through Add and, at the gizmo stage that the constructor schedules, turns them
 * into quads in screen pixels, draws them and empties the list. Lines with a camera are projected
 * from world space by TryProject; those without one are taken as pixels already. Color holds for
 * the lines added after it is set, until the next Draw turns it white.
 */
namespace Host;

/// <summary>Gathers a frame's gizmo lines and draws them in one batch, each as a quad one pixel wide.</summary>
internal sealed class GizmoLines
{
    private readonly List<(Vector3 From, Vector3 To, Camera? Camera, Color32 Color)> _lines = [];
    private readonly Mesh _mesh = new();
    private readonly Material _material = new(Shader.UI);

    public GizmoLines() => Graphics.Schedule(ScreenStage.Gizmos, Draw);

    public Color Color { get; set; } = Color.White;

    public void Add(Vector3 from, Vector3 to, Camera? camera) => _lines.Add((from, to, camera, Color));

    private void Draw()
    {
        Color = Color.White;
        if (_lines.Count == 0)
            return;
        var vertices = _mesh.EditVertices(_lines.Count * 4);
        // Counts only the vertices of lines that are kept. With 10 lines of which 2 are skipped,
        // there is room for 40 vertices, but 32 are filled and 8 quads drawn.
        var count = 0;
        foreach (var line in _lines)
        {
            var (from, to) = (line.From, line.To);
            if (line.Camera is not null && !TryProject(line.Camera, ref from, ref to))
                continue;
            // Half a pixel at right angles to the line: from (0, 0) to (10, 0) it is (0, 0.5).
            var side = new Vector3(Maths.Direction(new Vector2(from.Y - to.Y, to.X - from.X)) / 2, 0);
            foreach (var corner in (ReadOnlySpan<Vector3>)[from - side, from + side, to + side, to - side])
                vertices[count++] = new Vertex(corner, line.Color);
        }
        _lines.Clear();
        _mesh.SetQuads(count / 4);
        Graphics.DrawOnScreen(new DrawBatch(_mesh, 0, count / 4 * 6, _material, Matrix4x4.Identity));
    }

    /// <summary>Cuts the line at the near plane, behind which a projection would turn it around.</summary>
    private static bool TryProject(Camera camera, ref Vector3 from, ref Vector3 to)
    {
        if (!camera.IsAlive)
            return false;
        var start = camera.WorldToViewportPoint(from).Z - camera.NearClip;
        var end = camera.WorldToViewportPoint(to).Z - camera.NearClip;
        if (start < 0 && end < 0)
            return false;
        // With start -1 and end 3 the cut lies a quarter of the way along. Equal distances divide
        // by zero, but then neither end is negative and the cut goes unused.
        var cut = Vector3.Lerp(from, to, start / (start - end));
        var screen = new Vector3(Screen.Width, Screen.Height, 0);
        from = camera.WorldToViewportPoint(start < 0 ? cut : from) * screen;
        to = camera.WorldToViewportPoint(end < 0 ? cut : to) * screen;
        return true;
    }
}
