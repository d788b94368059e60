/*
 * Checks the sizes and places that rows, columns, grids and fitters give to their children. Most
 * tests change a widget, step the host so that layout runs, and read the panes; the grid test asks
 * for the rebuild directly instead of stepping.
 */
namespace Vumo.Tests.Widgets;

public sealed class LayoutTests
{
    /// <summary>
    /// Joins a corner in world space to a size in local space, which agree only while the pane is
    /// neither turned nor scaled.
    /// </summary>
    private static Rect AreaOf(Component child) => new(child.Node.Pane!.GetWorldCorners()[0].AsVector2(), child.Node.Pane.Size);

    /// <summary>
    /// Padding and spacing take 15. Of 115, 100 are left: the minimums use 50, and the other 50
    /// meet half of the missing 80 and 20, giving 60 and 40. Of 265, the 100 beyond the preferred
    /// widths go to the flexible child. At 50 the minimums hold and overflow.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 30)]
    [InlineData(115, 60, 40)]
    [InlineData(265, 100, 150)]
    public void A_row_gives_minimum_then_preferred_then_flexible_widths(float width, float first, float second)
    {
        using var host = TestHost.Bare();
        var row = Stage.NewCanvas().Put<RowLayout>(width: width);
        (row.ControlsWidth, row.Spacing, row.Padding) = (true, 5, new Vector4(10, 0, 0, 0));
        var (a, b) = (row.Put<LayoutOverride>(), row.Put<LayoutOverride>());
        (a.MinSize, a.PreferredSize) = (new(20, -1), new(100, -1));
        (b.MinSize, b.PreferredSize, b.FlexibleSize) = (new(30, -1), new(50, -1), new(1, -1));
        host.Step();
        Assert.Equal((new Rect(10, 0, first, 100), new Rect(15 + first, 0, second, 100)), (AreaOf(a), AreaOf(b)));
    }

    [Fact]
    public void A_fitted_column_follows_wrapped_text_and_children_that_resize_hide_or_go()
    {
        using var host = TestHost.Bare();
        var column = Stage.NewCanvas().Put<ColumnLayout>();
        column.With<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var (text, spacer) = (column.Put<Text>(), column.Put<Pane>(height: 10));
        text.With<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        column.Put<LayoutOverride>().IgnoreLayout = true;

        // One line is 29 high and the spacer 10; the wrapped second line adds 28. The child that
        // ignores layout adds nothing.
        Assert.Equal(39, HeightAfter(() => text.Content = "一二"));
        Assert.Equal(67, HeightAfter(() => text.Content = "一二三四五"));
        Assert.Equal(77, HeightAfter(() => spacer.SetSize(1, 20)));
        Assert.Equal(57, HeightAfter(() => spacer.Node.SetActive(false)));
        Assert.Equal(0, HeightAfter(text.Node.DestroyNow));

        float HeightAfter(Action change)
        {
            change();
            host.Step();
            return column.Pane.Size.Y;
        }
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_and_can_be_rebuilt_at_once()
    {
        using var host = TestHost.Bare();
        var grid = Stage.NewCanvas().Put<GridLayout>();
        (grid.CellSize, grid.Spacing) = (new Vector2(45, 20), new Vector2(10));
        var cells = Enumerable.Range(0, 3).Select(_ => grid.Put<Image>()).ToArray();
        Layout.RebuildNow(grid.Pane);
        // Two cells and a gap fill the width exactly: 45 + 10 + 45 = 100. The third starts a new
        // row at 80 - 10 - 20 = 50.
        Assert.Equal([new Rect(0, 80, 45, 20), new Rect(55, 80, 45, 20), new Rect(0, 50, 45, 20)], cells.Select(AreaOf));
        Assert.Equal(50, Layout.GetPreferredSize(grid.Pane, 1));
    }
}
