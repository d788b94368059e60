/*
 * Checks that the cost of scrolling a list does not grow with its length, for a grid, a list of
 * varying sizes and a waterfall. Run stages a list of 100,000 items and one of 1,000 through the
 * same fill method, then lets Scroll move their contents by turns. A second figure scrolls so
 * little that no cell should be bound, and counts the bytes.
 */
using PjVumo;

namespace Vumo.Benchmarks;

/// <summary>A scrolling frame of a very long list against that of a short one, with a script that fills the cells.</summary>
internal sealed class ListBenchmark : IBenchmark
{
    private const int Frames = 2_000;

    public IEnumerable<Figure> Run()
    {
        (string Name, Action<SceneNode, int, LuaFunction> Fill)[] lists =
            [("grid", Grid), ("variable-size", Sizes), ("waterfall", Fall)];
        foreach (var (name, fill) in lists)
        {
            using var host = new TestHost();
            // Both lists live in one host, so a step carries the same scene whichever of them is
            // being scrolled.
            var (longer, shorter) = (Stage(host, fill, 100_000), Stage(host, fill, 1_000));
            var ratio = Measure.Ratio(() => Scroll(host, longer, 25), () => Scroll(host, shorter, 25), rounds: 41);
            yield return new($"{name}: scrolling 100,000 items, against 1,000", ratio, 1.2);
            yield return new(
                $"{name}: scrolling that binds no cell, bytes", Measure.Allocated(() => Scroll(host, longer, 0.01f)), 0);
        }
    }

    /// <summary>Moves back and forth by a hundred steps.</summary>
    private static void Scroll(TestHost host, Pane content, float step)
    {
        for (var frame = 0; frame < Frames; frame++)
        {
            // A step of 25 moves the offset between 5,003 and 7,503, so cells keep coming into
            // view; a step of 0.01 keeps it between 5,003 and 5,004.
            content.AnchoredPosition = new Vector2(0, 5_003 + Maths.PingPong(frame, 100) * step);
            host.Step();
        }
    }

    private static Pane Stage(TestHost host, Action<SceneNode, int, LuaFunction> fill, int count)
    {
        var scroll = SceneNodeUtil.AddNewChildToParent(new SceneNode("Canvas", typeof(Canvas)), "List")
            .AddComponent<ScrollView>();
        var content = scroll.Content = SceneNodeUtil.AddNewChildToParent(scroll.Node, "Content").EnsurePane();
        scroll.Pane.Size = new Vector2(400, 600);
        // Anchors and pivot share the point (0, 1), so the anchored position that Scroll sets is
        // the plain offset between those corners.
        content.AnchorMin = content.AnchorMax = content.Pivot = Vector2.UnitY;
        // The viewport and content are ready before the list is filled. The cell function just
        // stores an index, which keeps the script's share of the time small.
        fill(scroll.Node, count, host.Eval<LuaFunction>("function(cell, index) shown = index end"));
        return content;
    }

    private static void Grid(SceneNode node, int count, LuaFunction update)
    {
        var list = ScrollRectLoop.Get(node)!;
        list.InitFix(ScrollDir.Vertical, 90, 90, 10, 10, 4, update, null, null, null);
        list.TotalCellNum = count;
    }

    private static void Sizes(SceneNode node, int count, LuaFunction update)
    {
        var list = IrregularLoop.Get(node)!;
        list.Init(
            ScrollDir.Vertical, [.. Enumerable.Range(0, count).Select(i => new IrregularInfo(i % 2, LengthOf(i), null))], update);
        list.UpdateCells();
    }

    private static void Fall(SceneNode node, int count, LuaFunction update)
    {
        var list = FallScrollLoop.Get(node)!;
        list.Init(ScrollDir.Vertical, 90, 10, 10, 4, update, null);
        list.SetCellInfos([.. Enumerable.Range(0, count).Select(i => new FallInfo(i % 2, LengthOf(i), null))]);
    }

    /// <summary>
    /// Gives 40, 110, 90, 70 and so on: multiples of ten from 40 to 120 that repeat after nine
    /// items, so neighbours differ in length.
    /// </summary>
    private static int LengthOf(int index) => 40 + index * 7 % 9 * 10;
}
