/*
 * Checks a tree list, mostly through its script interface: how partly expanded roots are laid out,
 * which transitions call back, how bad input is reported and where glides stop. Tree builds the
 * list from script tables and registers note both for cell updates and for selections, so Heard
 * returns the two mixed, in the order they happened. Heights follow from roots of 20, rows of 40
 * and a view of 250.
 */
namespace Vumo.Tests.Lists;

public sealed class TreeListTests : ListStage
{
    /// <summary>Roots of 20 with rows of 40, three children to a row, all collapsed.</summary>
    private TreeLoop Tree(int roots, int children)
    {
        // The fraction in 20.9 is dropped on the way to the list, so the tests can count on roots
        // of 20.
        Host.Run($$"""
            local roots = {}
            for i = 1, {{roots}} do
                roots[i] = { rootType = 1, rootIndex = i - 1, rootLength = 20.9, childNodeType = 2, childNodeLength = 40,
                    childNodeCountEachLine = 3, childNodeCount = {{children}}, isExpanded = false }
            end
            list = Framework.TreeLoop.Get(node)
            list:Init(Framework.ScrollDir.Vertical, note, nil, note)
            list:UpdateTreeInfoList(roots)
            """);
        return View.GetComponent<TreeLoop>()!;
    }

    [Theory]
    [InlineData(7, 0, "", 20)]
    [InlineData(7, 0.5f, "0:20+40 3:60+20", 80)]
    [InlineData(7, -1, "0:20+40 3:60+40 6:100+40", 140)]
    [InlineData(12, -0.5f, "6:20+40 9:60+40", 100)]
    [InlineData(12, -0.375f, "6:20+20 9:40+40", 80)]
    public void A_partly_expanded_root_shows_some_rows_and_clips_one(int children, float ratio, string rows, float nextRoot)
    {
        var tree = Tree(2, children);
        // The ratio is the share of the rows' height that shows, and a negative one shows it from
        // the last row backwards. Twelve children make 160: at -0.375 the last 60 show, which is
        // 20 of the row of child 6 and all of the row of child 9.
        tree.InfoList[0].ChildMaskRatio = ratio;
        tree.UpdateCells();
        var firstColumn = Shown.Where(cell => cell.Key.StartsWith("Node") && cell.Value.X == 0).OrderBy(cell => cell.Value.Y);
        // Cutting seven characters takes off "Node_0_" and leaves the child's index.
        Assert.Equal(rows, string.Join(' ', firstColumn.Select(cell => $"{cell.Key[7..]}:{cell.Value.Y}+{cell.Value.Height}")));
        Assert.Equal(new Rect(0, nextRoot, 300, 20), Shown["Root1"]);
        // Only the clipped row, less than 40 high, has its mask switched on.
        Assert.All(Content.Node.GetComponentsInChildren<Mask>(), mask => Assert.Equal(mask.Pane.Size.Y < 40, mask.Enabled));
    }

    [Fact]
    public void Only_a_transition_that_runs_to_its_end_reports()
    {
        Tree(2, 2);
        Assert.Equal(["Root0 1 0 -1", "Root1 1 1 -1"], Heard());
        Host.Run("list:Expand(1, false, 0, error) list:SelectCell(1, 1, true) list:SelectCell(0, 0, true)");
        // The first two notes are skipped. Selecting a child of the collapsed root 0 adds no note.
        Assert.Equal(["Node_1_0 2 1 0", "Node_1_1 2 1 1", "Node_1_1 true"], Heard()[2..]);

        Host.Run("list:Shrink(1, true, 0.5, error)");
        Host.StepSeconds(0.2);
        // Still between collapsed (40) and expanded (80), so the next call interrupts a running
        // shrink, whose callback would raise an error.
        Assert.InRange(Content.Size.Y, 41, 79);
        Host.Run("list:ExpandReverse(1, 0.5, function() note('done') end)");
        Host.StepSeconds(0.6);
        Assert.Equal((80, "done"), (Content.Size.Y, Heard().Single(line => line == "done")));

        Host.Run("list:ExpandOnly(0)");
        Assert.Equal(["Node_0_0", "Node_0_1", "Root0", "Root1"], Shown.Keys.Order());
        Host.Run("list:ExpandOnly(true, 0, 1) list:Shrink(0, true, 0.1, error) list:Clear()");
        Host.StepSeconds(0.2);
        // The ratio still at -1 shows that Clear stopped the shrink, and the error callback never
        // ran.
        Assert.Equal((-1, 0), (Host.Eval<int>("list.InfoList[0].ChildMaskRatio"), Content.ChildCount));
    }

    [Fact]
    public void Wrong_roots_are_reported_and_leave_a_working_tree()
    {
        Tree(1, -1);
        // A negative count is only logged and the root stays usable, whereas a missing field or an
        // unknown root index throws.
        Assert.Equal(["nodeCount >= 0 not satisfy"], Host.TakeErrors());
        Assert.Contains(
            "rootIndex", Assert.Throws<LuaException>(() => Host.Run("list:UpdateTreeInfoList { { rootType = 1 } }")).Message);
        Assert.Throws<LuaException>(() => Host.Run("list:Expand(1)"));
        Host.Run("list:Expand(0, false)");
        Assert.Equal(["Root0"], Shown.Keys);
        Host.Run("list:UpdateTreeInfoList { Framework.TreeRootInfo.New(0, 0, 20, 0, 40, 1, 1, true) }");
        Assert.Equal(60, Content.Size.Y);
    }

    [Fact]
    public void A_glide_reaches_a_root_or_the_end_of_the_list()
    {
        // Fifty roots of 20 make 1000, so 750 is the furthest position in a view of 250. Root 49
        // begins at 980 and therefore ends at 750. Root 50 doesn't exist and leaves the position
        // at 20. The steps depend on their order, each starting where the one before stopped.
        var (tree, moves, arrivals) = (Tree(50, 3), View.Node.AddComponent<TreeTransition>(), 0);
        Scroll.Movement = ScrollMovement.Clamped;
        (Action Move, float Pixel)[] steps =
        [
            (() => moves.ScrollForExpand(0, hasTransition: true), 0),
            (() => moves.FocusRoot(10, hasTransition: true, () => arrivals++), 200),
            (() => moves.FocusRoot(49, hasTransition: true, () => arrivals++), 750),
            (() => moves.FocusRoot(1, hasTransition: false, null), 20),
            (() => moves.FocusRoot(50, hasTransition: false, null), 20),
            (() => moves.ScrollForExpand(10, hasTransition: false), 750),
        ];
        foreach (var (move, pixel) in steps)
        {
            move();
            Host.StepSeconds(1);
            Assert.Equal(pixel, tree.VerticalScrollPixel, 0.01);
        }
        Assert.Equal(2, arrivals);
    }
}
