/*
 * Tests the two lists whose items have lengths of their own: one fills several columns, the other
 * stacks items of differing types. Scripts build the item infos, start the list and hand the infos
 * over; Heard tells which cells were bound and in what order, Shown where the present cells lie.
 * Several tests change the list in the midst of its work, by clearing it, destroying a cell or
 * swapping the items from a callback.
 */
namespace Vumo.Tests.Lists;

/// <summary>The waterfall and the variable-size list.</summary>
public sealed class ItemListTests : ListStage
{
    [Fact]
    public void A_waterfall_puts_each_item_into_the_shortest_column()
    {
        Host.Run("""
            list = PjVumo.FallScrollLoop.Get(node)
            list:Init(1, 100, 10, 20, 2, function(cell, index, type, param) note(cell, index, type, param[0]) end)
            local items = {}
            for i, length in ipairs { 50, 80, 30, 30 } do items[i] = Framework.FallInfo.New(7, length, { "item" .. i }) end
            list:SetCellInfos(items)
            """);
        // Calls come column by column, not by index. The extra data arrives as a zero-based array,
        // so param[0] is its first value.
        Assert.Equal(["cell0 0 7 item1", "cell2 2 7 item3", "cell1 1 7 item2", "cell3 3 7 item4"], Heard());
        // Item 2 goes under the 50 long one, at 50 + 20 = 70, which fills that column to 100. The
        // other ends at 80, so item 3 goes there, at 100.
        Assert.Equal((new Rect(0, 70, 100, 30), new Rect(110, 100, 100, 30)), (Shown["cell2"], Shown["cell3"]));
        Assert.Equal(new Vector2(210, 130), Content.Size);
        Host.Step();
        Assert.Equal("cell1", EventSystem.Raycast(new Vector2(150, 240)).Node?.Name);

        Assert.Throws<LuaException>(() => Host.Run("list:UpdateCell(4)"));
        Assert.Throws<LuaException>(() => Host.Run("list:SetCellInfos { 'no item' }"));
        Host.Run("list:SetCellInfos {}");
        // An empty list is valid: it removes the cells and shrinks the content to nothing.
        Assert.Equal((0, 0), (Shown.Count, Content.Size.Y));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_waterfall_without_an_item_a_line_is_refused_once_when_it_is_made(int perLine)
    {
        // The calls after the failed Init must neither raise an error nor show a cell; note is
        // also the callback, so a bound cell would be heard as a second entry.
        Host.Run($$"""
            list = PjVumo.FallScrollLoop.Get(node)
            local made, why = pcall(list.Init, list, 1, 100, 10, 20, {{perLine}}, note)
            note(made, why)
            list:SetCellInfos { Framework.FallInfo.New(0, 50) }
            list.NormalizedScrollPos = Host.Vector2.New(0, 0)
            list.NormalizedScrollPos = Host.Vector2.New(0, 1)
            """);
        Host.Step(3);
        var heard = Assert.Single(Heard());
        Assert.StartsWith("false ", heard);
        Assert.Contains("Init", heard);
        Assert.Contains("needs at least one item a line", heard);
        Assert.False(Host.Eval<bool>("list.HasInit"));
        Assert.Empty(Shown);
    }

    [Fact]
    public void A_waterfall_is_laid_out_anew_after_it_was_cleared_and_refills_every_cell_when_its_position_is_set()
    {
        // Init works again only because of the Clear between. The third item, 2000 long, takes the
        // last column, so the fourth goes under the first, the leftmost of the two equal columns.
        // Position y = 0 is the bottom and 1 the top.
        Host.Run("""
            list = PjVumo.FallScrollLoop.Get(node)
            list:Init(1, 100, 10, 20, 2, error)
            list:Clear()
            list:Init(1, 60, 10, 20, 3, function(cell, index) note(cell) end)
            local items = {}
            for i = 1, 4 do items[i] = Framework.FallInfo.New(0, i == 3 and 2000 or 30) end
            list:SetCellInfos(items)
            heard = {}
            list.NormalizedScrollPos = Host.Vector2.New(0, 0)
            """);
        Assert.Equal(["cell3", "cell1", "cell2"], Heard()); // Each column keeps a cell for its item nearest to the view.
        Assert.Equal(new Vector2(200, 2000), Content.Size);
        Assert.Equal([0, 70, 140], Shown.Values.Select(area => area.X).Order());
        Host.Run("list.NormalizedScrollPos = Host.Vector2.New(0, 1)");
        // All four are bound again, including the three that already had cells.
        Assert.Equal(["cell0", "cell3", "cell1", "cell2"], Heard());
    }

    [Fact]
    public void A_cell_is_reused_only_for_its_own_type_and_replaced_when_it_was_destroyed()
    {
        // typeOf remembers the type a cell was first bound for, so reuse across types trips the
        // assertion. Indexes start at 0 but said at 1, hence the + 1. The last pixels exceed the
        // range of 4750 and leave the list at its end.
        Host.Run("""
            local items, typeOf = {}, {}
            for i = 1, 100 do items[i] = Framework.IrregularInfo.New(i % 3, 50, { said = i }) end
            list = Framework.IrregularLoop.Get(node)
            list:Init(1, items, function(self, cell, index, type, param)
                typeOf[cell] = typeOf[cell] or type
                assert(self.isTarget and typeOf[cell] == type and param.said == index + 1)
            end, { isTarget = true })
            list:UpdateCells()
            for pixel = 0, 5000, 130 do list.VerticalScrollPixel = pixel end
            list:GetRenderCell(97).Node:DestroyNow()
            list:UpdateCells(false, false)
            """);
        Assert.Equal(["cell95", "cell96", "cell97", "cell98", "cell99"], Shown.Keys.Order());
        // Five cells are in view; at most two spare ones may remain.
        Assert.InRange(Content.ChildCount, 5, 7);
    }

    [Fact]
    public void A_callback_may_replace_the_items()
    {
        // The swap happens while the third of nine visible items is being bound, so the pass must
        // not go on with items that no longer exist.
        Host.Run("""
            local items = {}
            for i = 1, 9 do items[i] = Framework.IrregularInfo.New(0, 20) end
            list = Framework.IrregularLoop.Get(node)
            list:Init(1, items, function(_, index) if index == 2 then list:UpdateIrregularInfo { items[1] } end end)
            list:UpdateCells()
            """);
        Assert.Equal(["cell0"], Shown.Keys);
    }

    [Fact]
    public void Appending_glides_to_the_end_and_then_lets_go()
    {
        var (list, moves) = (IrregularLoop.Get(View.Node)!, IrregularTransition.Get(View.Node)!);
        list.Init(ScrollDir.Vertical, [], updateHandler: null);
        // Focusing the last cell of an empty list must do no harm.
        moves.FocusLastCell(hasTransition: true);
        Assert.Equal("cell0", moves.AppendCell(new IrregularInfo(0, 100, null), hasTransition: true)?.Name);
        Host.Step();
        for (var i = 0; i < 9; i++)
            moves.AppendCell(new IrregularInfo(0, 100, null), hasTransition: false);
        Host.StepSeconds(1);
        Assert.Equal(0, list.VerticalScrollPixel); // The glide of a list that could not scroll was over at once.

        moves.AddCell(new IrregularInfo(0, 50, null), 9, hasTransition: true);
        Host.StepSeconds(1);
        // The new item spans 900 to 950, and the glide stops with its end at the bottom of the
        // view: 950 - 250 = 700.
        Assert.Equal(700, list.VerticalScrollPixel, 0.01);
        moves.FocusCell(3, hasTransition: false);
        Host.StepSeconds(1);
        // Item 3 now begins at the top edge, 300, so the view reaches 550, into item 5.
        Assert.Equal(["cell3", "cell4", "cell5"], Shown.Keys.Order());
    }
}
