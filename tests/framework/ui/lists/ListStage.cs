namespace Vumo.Tests.Lists;

/// <summary>
/// A scroll view of 300 by 250 at the screen's lower left corner. Scripts know its node, and note what they hear.
/// </summary>
public abstract class ListStage : IDisposable
{
    protected ListStage(TestHost? host = null)
    {
        Host = host ?? new TestHost();
        Scroll = new SceneNode("List", typeof(Image)).AddComponent<ScrollView>();
        View.SetParent(new SceneNode("Canvas", typeof(Canvas)).Transform, worldPositionStays: false);
        View.AnchorMin = View.AnchorMax = View.Pivot = View.AnchoredPosition = Vector2.Zero;
        View.Size = new Vector2(300, 250);
        Scroll.Content = Content = SceneNodeUtil.AddNewChildToParent(View.Node, "Content").EnsurePane();
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = Vector2.UnitY;
        (Content.AnchoredPosition, Content.Size) = (Vector2.Zero, View.Size);
        Host.Share("node", View.Node);
        Host.Run("""
            heard = {}
            function note(...)
                local words = {}
                for i = 1, select("#", ...) do
                    local value = select(i, ...)
                    words[i] = type(value) == "userdata" and value.Name or tostring(value)
                end
                heard[#heard + 1] = table.concat(words, " ")
            end
            """);
    }

    protected TestHost Host { get; }

    protected ScrollView Scroll { get; }

    protected Pane View => Scroll.Pane;

    protected Pane Content { get; }

    /// <summary>The active cells by name, in distances from the content's left and top edges.</summary>
    protected Dictionary<string, Rect> Shown => SceneNodeUtil.GetChildren(Content.Node)
        .Where(cell => cell.ActiveSelf).ToDictionary(
        cell => cell.Name,
        cell => new Rect(cell.Transform.LocalPosition.AsVector2() * new Vector2(1, -1) - cell.Pane!.Size / 2, cell.Pane.Size));

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>What the scripts have noted since the last time.</summary>
    protected string[] Heard()
    {
        var heard = Host.Eval<string[]>("heard");
        Host.Run("heard = {}");
        return heard;
    }
}
