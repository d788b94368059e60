/*
 * Turns character positions of a label into rectangles and draws each as a quad on a child node
 * stretched over that label. CaretArea and AddRun read the label's layout and divide by its
 * PixelsPerUnit to reach the label's own space. Only Clear marks the mesh dirty, so callers clear
 * first and then add the new marks before meshes are rebuilt.
 */
namespace Host;

/// <summary>Draws an input field's caret, its selection and the line under composed text, over its label.</summary>
internal sealed class FieldMarks : Graphic
{
    private const float Thickness = 2;

    private readonly List<(Rect Area, Color Color)> _marks = [];

    public static FieldMarks AddTo(Text label)
    {
        var marks = new SceneNode("Caret") { Layer = label.Node.Layer }.AddComponent<FieldMarks>();
        marks.Transform.SetParent(label.Transform, worldPositionStays: false);
        marks.RaycastTarget = false;
        // Sharing the label's pivot and size gives both panes one origin, so areas need no
        // conversion.
        marks.Pane.Pivot = label.Pane.Pivot;
        marks.Pane.Stretch();
        return marks;
    }

    public void Clear()
    {
        _marks.Clear();
        SetVerticesDirty();
    }

    public static Rect CaretArea(Text label, int index)
    {
        var layout = label.LayOut();
        index = Math.Clamp(index, 0, layout.CharacterCount);
        var line = layout.Lines[layout.LineOf(index)];
        // Rounding happens before the division: a caret at 10.4 with 2 pixels per unit lands on 10
        // / 2 = 5.
        var corner = new Vector2(MathF.Round(layout.CaretX(index)), line.Top - line.Height);
        return new Rect(corner / label.PixelsPerUnit, new Vector2(Thickness, line.Height / label.PixelsPerUnit));
    }

    public void Add(Rect area, Color color) => _marks.Add((area, color));

    /// <summary>Marks the characters from one index up to another, line by line.</summary>
    public void AddRun(Text label, int from, int to, Color color, bool underline)
    {
        var layout = label.LayOut();
        (from, to) = (Math.Clamp(from, 0, layout.CharacterCount), Math.Clamp(to, 0, layout.CharacterCount));
        // An empty or reversed range adds nothing.
        for (var index = layout.LineOf(from); from < to && index <= layout.LineOf(to); index++)
        {
            var line = layout.Lines[index];
            // Only the first line starts at from and only the last ends at to; lines between are
            // marked over their full width.
            var left = index == layout.LineOf(from) ? layout.CaretX(from) : line.Left;
            var right = index == layout.LineOf(to) ? layout.CaretX(to) : line.Left + line.Width;
            var size = new Vector2(right - left, underline ? Thickness : line.Height);
            Add(new Rect(new Vector2(left, line.Top - line.Height) / label.PixelsPerUnit, size / label.PixelsPerUnit), color);
        }
    }

    protected override void FillMesh(UIMesh mesh)
    {
        foreach (var (area, color) in _marks)
            mesh.AddRect(area, color, default);
    }
}
