/*
 * Turns a ring of eight cells that stands for twenty items and checks which items show, where the
 * ring docks and how selections are reported. The constructor builds the ring with two handlers:
 * one records in _items which item each cell holds, the other writes each selection change to
 * _selections. Showing and Docked read the state back from _items and the cells' positions.
 */
namespace Vumo.Tests.Lists;

public sealed class WheelListTests : ListStage
{
    /// <summary>
    /// Holds the last item given to each cell, hidden cells included, so Showing has to filter by
    /// activity.
    /// </summary>
    private readonly Dictionary<Pane, int> _items = [];
    private readonly List<string> _selections = [];
    private readonly CircleLoop _wheel;

    /// <summary>Eight cells and twenty items. The left half of the ring shows, and docks where angles wrap round.</summary>
    public WheelListTests()
    {
        var circle = SceneNodeUtil.AddNewChildToParent(View.Node, "Circle").EnsurePane();
        var port = SceneNodeUtil.AddNewChildToParent(circle.Node, "ViewPort").EnsurePane();
        (port.AnchoredPosition, port.Size) = (new Vector2(-160, 0), new Vector2(280, 500));
        (Scroll.Movement, Scroll.Horizontal) = (ScrollMovement.Unrestricted, false);
        View.Node.AddComponent<CircleLoopTransition>();
        _wheel = View.Node.AddComponent<CircleLoop>();
        _wheel.Init(
            ScrollDir.Vertical, ScrollRotateDir.CW, 8, 200, 10, (cell, item, _) => _items[cell] = item,
            (real, cell, _, item, previous, _, _) => _selections.Add($"{real} {cell?.Name} {item} {previous?.Name}"), null);
        // Item 0 docks at 180 degrees, the leftmost point of a ring with radius 200, which is the
        // (-200, 0) that Docked looks for.
        _wheel.Refresh(20, 180, 0, needDock: true, dockComplete: false);
    }

    /// <summary>The items of the active cells, counterclockwise.</summary>
    private int[] Showing =>
        [.. _items.Where(cell => cell.Key.Node.ActiveSelf)
            .OrderByDescending(cell => cell.Key.AnchoredPosition.Y).Select(cell => cell.Value)];

    /// <summary>
    /// Single fails both when no cell has docked and when two cells share the spot.
    /// </summary>
    private int Docked => _items.Single(cell => Vector2.Distance(cell.Key.AnchoredPosition, new Vector2(-200, 0)) < 0.1f).Value;

    [Fact]
    public void However_it_turns_the_wheel_shows_consecutive_items()
    {
        // Item 0 is docked in the middle, with the last item above it because the items wrap
        // round.
        Assert.Equal([19, 0, 1], Showing);
        var random = new Random(1);
        for (var frame = 0; frame < 300; frame++)
        {
            Content.AnchoredPosition += new Vector2(0, random.Next(-400, 400));
            Host.Step();
            Assert.InRange(Showing.Length, 3, 4);
            // Counts on from the topmost item modulo 20, so 18, 19, 0, 1 is in order.
            Assert.Equal(Showing.Select((_, i) => (Showing[0] + i) % 20), Showing);
        }
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(-100, 0)]
    [InlineData(300, 19)]
    public void After_a_drag_the_nearest_cell_docks(float pulled, int item)
    {
        // Without inertia, only the docking moves the ring after the finger lifts.
        Scroll.Inertia = false;
        Host.Drag(new Vector2(100, 120), new Vector2(100, 120 + pulled));
        Host.StepSeconds(0.7);
        Assert.Equal(item, Docked);
    }

    [Fact]
    public void A_selection_follows_its_item_out_of_view_and_back()
    {
        _wheel.DockOffsetDegreeToFirstDegree(_wheel.SelectCellByListIndex(1));
        Host.StepSeconds(0.7);
        Assert.Equal(1, Docked);
        // Cells are 45 degrees apart, so this is three cells on, enough to take item 1 out of
        // view.
        _wheel.DockOffsetDegreeToFirstDegree(135);
        Host.StepSeconds(0.7);
        _wheel.DockCellIndexToFirstDegree(1);
        Host.StepSeconds(0.7);
        _wheel.SelectCellByListIndex(-1);
        // The two False entries come from turning alone: the item loses its cell and later gets it
        // back. The True ones come from the calls that select item 1 and then -1, which clears the
        // selection.
        Assert.Equal(["True cell_1 1 ", "False  1 cell_1", "False cell_1 1 ", "True  -1 cell_1"], _selections);
    }
}
