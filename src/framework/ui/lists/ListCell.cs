namespace Framework;

/// <summary>An empty node that a list owns and a script fills.</summary>
public abstract class ListCell
{
    protected ListCell() => pane = (cellGO = new SceneNode { Layer = Layers.UI }).EnsurePane();

    public SceneNode cellGO { get; }

    public Pane pane { get; }

    /// <summary>The type of the item that it showed last, which is the pool that it returns to.</summary>
    internal int Kind { get; set; }

    /// <summary>The last binding pass that found its item in view.</summary>
    internal int SeenInPass { get; set; }

    /// <param name="area">From its top left corner, as items store it.</param>
    internal void Place(string name, Rect area)
    {
        cellGO.Name = name;
        pane.SizeDelta = area.Size;
        pane.LocalPosition = new Vector3(area.X + area.Width / 2, area.Y - area.Height / 2, 0);
    }
}
