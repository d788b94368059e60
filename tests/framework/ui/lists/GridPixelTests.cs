/*
 * Renders a scrolling grid and checks in the picture that a recycled cell never appears with its
 * former item. The callback writes the item's index into the red channel, and after each step the
 * middle pixels of the visible cells are compared with the index their position calls for. It runs
 * once with a glide and once with a jump to page 12.
 */
namespace Vumo.Tests.Lists;

public sealed class GridPixelTests() : ListStage(TestHost.Drawing(300, 250, start: true))
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_recycled_cell_shows_its_new_item_in_the_first_frame_that_draws_it(bool glides)
    {
        Host.Run($$"""
            list = Framework.ScrollRectLoop.Get(node)
            list:InitFix(Framework.ScrollDir.Vertical, 100, 100, 0, 0, 3, function(cell, index)
                local image = cell.Node:GetComponent(Host.Image) or cell.Node:AddComponent(Host.Image)
                image.Color = Host.Color.New(index / 255, 0.5, 0, 1)
            end)
            list.TotalCellNum = 150
            moves = node:AddComponent(Framework.ScrollRectTransition)
            moves.SmoothTime = 0.1
            moves:SetPage(12, {{(glides ? "true" : "false")}})
            """);
        var list = View.GetComponent<ScrollRectLoop>()!;
        var checkedCells = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            Host.Step();
            var (picture, scrolled) = (Picture.OfScreen(), list.VerticalScrollPixel);
            // Rows count only if their middle is at least one pixel inside the view. At 2750 these
            // are rows 28 and 29, with middles 100 and 200 below the top.
            for (var row = (int)Math.Ceiling((scrolled - 49) / 100); row * 100 + 50 - scrolled < 249; row++)
            {
                // Scrolling is measured downwards but the picture's y upwards, hence the
                // subtraction from 250.
                var y = (int)(250 - (row * 100 + 50 - scrolled));
                for (var column = 0; column < 3; column++)
                {
                    Assert.InRange(picture[column * 100 + 50, y].R, row * 3 + column - 1, row * 3 + column + 1);
                    checkedCells++;
                }
            }
        }
        Assert.Equal(2750, list.VerticalScrollPixel, 0.01);
        // Guards against a loop that passes because it found no rows to check.
        Assert.True(checkedCells > 500);
    }
}
