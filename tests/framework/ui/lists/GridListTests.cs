/*
 * Covers the recycling grid list and the component that moves it to pages and cells. Grid builds a
 * vertical list in Lua, three cells of 100 by 100 a line, with note as the usual callback; Heard
 * then returns the noted calls. Since binding happens during host steps, tests scroll or change
 * the list, step, and only then compare. Paging tests set the view height themselves so that page
 * and line borders fall on known pixels.
 */
namespace Vumo.Tests.Lists;

public sealed class GridListTests : ListStage
{
    private ScrollRectLoop Grid(int items, string update = "note")
    {
        // The first callback binds a cell, the last one hears selections. The transition component
        // sits on the same node and is reached as moves.
        Host.Run($"""
            list = Framework.ScrollRectLoop.Get(node)
            list:InitFix(Framework.ScrollDir.Vertical, 100, 100, 0, 0, 3, {update}, nil, note)
            list.TotalCellNum = {items}
            moves = node:AddComponent(Framework.ScrollRectTransition)
            """);
        return View.GetComponent<ScrollRectLoop>()!;
    }

    [Fact]
    public void Cells_are_bound_as_they_come_into_view_and_tell_what_they_showed_before()
    {
        var list = Grid(13);
        Host.Step();
        // The numbers are the item and the one the cell showed before, -1 for a new cell. The
        // view, 250 high, touches three lines, hence nine cells.
        Assert.Equal(Enumerable.Range(0, 9).Select(i => $"cell{i} {i} -1"), Heard());
        Assert.Equal((500, 1, 2, 0), (Content.Size.Y, list.CurrPage, list.TotalPage, list.FirstVisualCellIndex));

        (float Pixel, string[] Filled)[] scrolls =
            [(50, []), (51, ["cell9 9 -1", "cell10 10 -1", "cell11 11 -1"]), (999, ["cell12 12 5"])];
        // At 50 the view ends at 300, exactly where the fourth line begins, so nothing is bound;
        // at 51 that line enters. 999 is cut to the end, 250, where item 12 takes over the cell
        // that had shown item 5.
        foreach (var (pixel, filled) in scrolls)
        {
            list.VerticalScrollPixel = pixel;
            Host.Step(2);
            Assert.Equal(filled, Heard());
        }
        Host.Run("""
            list:UpdateCell(12)
            list:UpdateCell(0)
            list:SelectCell(12, true)
            list:SelectCell(0, true)
            list:SelectCell(6, false)
            """);
        Host.Step();
        // Item 12 is rebound last, though that was asked for first, because it waits for the step.
        // Item 0 is out of view and is not bound at all.
        Assert.Equal(["nil true", "cell6 false", "cell12 12 12"], Heard());
        Assert.Equal(12, Host.Eval<int>("list.RenderCells[12].cellIndex"));

        // Setting the count again, even to the same number, rebinds the items in view, now with
        // themselves as the previous item.
        Host.Run("list.enableSeparateFrameUpdate = false list.TotalCellNum = 13");
        Host.Step();
        Assert.Equal(Enumerable.Range(6, 7).Select(i => $"cell{i} {i} {i}"), Heard());
    }

    [Fact]
    public void A_scroll_that_reaches_no_new_line_runs_no_binding_pass()
    {
        var list = Grid(13);
        Host.Step();
        list.RenderCells[4].cellGO.DestroyNow(); // Only a binding pass would give the item a new cell.
        // At 49 the view ends at 299, short of the fourth line; at 51 it reaches 301.
        foreach (var (pixel, bound) in new[] { (49f, false), (0, false), (51, true) })
        {
            list.VerticalScrollPixel = pixel;
            Host.Step();
            Assert.Equal(bound, Shown.ContainsKey("cell4"));
        }
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 9)]
    public void Callbacks_share_a_hundredth_of_a_second_in_each_frame(bool sliced, int expected)
    {
        var (list, filled) = (ScrollRectLoop.Get(View.Node)!, 0);
        list.Init(ScrollDir.Vertical, new Vector2(100), default, FillSlowly, null);
        (list.enableSeparateFrameUpdate, list.TotalCellNum) = (sliced, 100);
        Host.Step();
        Assert.Equal(expected, filled);

        void FillSlowly(Pane cell, int index, int previous)
        {
            filled++;
            // Two calls take 0.008 s, still under the limit, and the third passes it, so a sliced
            // frame stops at 3 of the 9 cells.
            Host.Clock.Advance(0.004);
        }
    }

    [Fact]
    public void A_list_starts_once_and_binds_new_cells_after_it_was_cleared()
    {
        Grid(100).VerticalScrollPixel = 1000;
        Host.Step(2);
        // The refused second Init passes error as its callback, so a list that took it would fail
        // on binding. The list then refills from the top, not from pixel 1000.
        Host.Run("heard = {} list:Init(1, 5, 5, 0, 0, error) list:ClearCells()");
        Assert.Equal(["ScrollRectLoop can only Initialize once!"], Host.TakeErrors());
        Assert.Equal(0, Content.ChildCount);
        Host.Step(2);
        Assert.Equal(Enumerable.Range(0, 9).Select(i => $"cell{i} {i} -1"), Heard());

        Host.Run("list:Clear() list.VerticalScrollPixel = 500");
        Host.Step(2);
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_failing_callback_does_not_cost_the_other_cells_theirs()
    {
        Grid(3, "function(cell, index) assert(index ~= 0, 'broken') note(index) end");
        Host.Step();
        Assert.Contains("broken", Assert.Single(Host.TakeErrors()));
        Assert.Equal(["1", "2"], Heard());
    }

    [Fact]
    public void Pages_and_cells_are_reached_at_once_or_by_a_glide()
    {
        View.SetSize(1, 200);
        var list = Grid(30, "nil");
        Host.Run("moves:SetPage(3, false)");
        // Ten lines of 100 in a view of 200 make five pages; page 3 starts at 400, on the fifth
        // line, whose first item is 12.
        Assert.Equal((3, 5, 12), (list.CurrPage, list.TotalPage, list.FirstVisualCellIndex));

        // Items 7 and 8 share the line at 200, so the second glide has the same goal as the first,
        // and both callbacks must still be heard.
        Host.Run("""
            moves:FocusCell(7, true, function() note('first') end)
            moves:FocusCell(8, true, function() note('second') end)
            """);
        Host.Step();
        Assert.InRange(list.VerticalScrollPixel, 201, 399);
        Host.StepSeconds(1);
        Assert.Equal(200, list.VerticalScrollPixel, 0.01);
        Assert.Equal(["second", "first"], Heard());
    }

    [Theory]
    [InlineData(13)]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(150)]
    [InlineData(151)]
    public void A_page_that_is_set_is_counted_from_the_top_and_is_then_the_current_one(int items)
    {
        View.SetSize(1, 250);
        var list = Grid(items, "nil");
        Host.Step();
        var range = Content.Size.Y - 250;
        for (var page = 1; page <= list.TotalPage; page++)
        {
            // Even pages glide and odd ones jump, so both ways are checked.
            Host.Run($"moves:SetPage({page}, {(page % 2 == 0 ? "true" : "false")})");
            Host.StepSeconds(1);
            Assert.Equal(page, list.CurrPage);
            Assert.Equal(Math.Min(250 * (page - 1), range), list.VerticalScrollPixel, 0.01);
        }
    }

    [Theory]
    [InlineData(30, 40, 0)]
    [InlineData(30, 70, 200)]
    [InlineData(31, 70, 200)]
    public void A_drag_docks_on_the_next_page_only_when_it_went_far_enough(int items, float pulled, float docked)
    {
        View.SetSize(1, 200);
        var list = Grid(items, "nil");
        Host.Run("moves.IsMoveDock = true moves:AddDockListener(note) list.EndDragCallback = function() note('end') end");
        Host.Drag(new Vector2(50, 20), new Vector2(50, 20 + pulled), steps: 2);
        Host.StepSeconds(1);
        Assert.Equal(docked, list.VerticalScrollPixel, 0.01);
        // Dock indexes start at 0. Falling back to the same page reports no new index after the
        // drag ends.
        Assert.Equal(docked == 0 ? ["0", "end"] : ["0", "end", "1"], Heard());
    }

    /// <summary>
    /// No items, a line shorter than the view, one that fills it exactly, and a view without
    /// height: the cases where the scroll range or page size is zero.
    /// </summary>
    [Theory]
    [InlineData(0, 250)]
    [InlineData(3, 250)]
    [InlineData(3, 100)]
    [InlineData(30, 0)]
    public void Nothing_to_scroll_or_no_view_gives_plain_numbers(int items, float height)
    {
        View.SetSize(1, height);
        var list = Grid(items, "nil");
        Host.Run("""
            moves.IsMoveDock = true
            list.VerticalScrollPixel, list.HorizontalScrollPixel = 0, 10
            moves:SetPage(2, true)
            moves:FocusCell(1, true, function() note("arrived") end)
            """);
        Host.Step(3);
        Assert.Equal(["arrived"], Heard());
        Assert.Equal(
            (new Vector2(0, 1), 0, 1, 0),
            (list.NormalizedScrollPos, list.VerticalScrollPixel, list.CurrPage, list.FirstVisualCellIndex));
        Assert.InRange(list.TotalPage, 0, 1);
        Assert.Equal(0, Host.Eval<int>("moves.CurrDockIndex"));
    }
}
