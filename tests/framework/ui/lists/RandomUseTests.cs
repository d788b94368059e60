/*
 * Drives four kinds of scrolling list with seeded random input and compares the cells they show
 * with places worked out by plain arithmetic. Each factory method sets up one list on the view and
 * returns a pair: Renew gives the list a new number of items, and Model fills _places with the
 * rectangle where each item belongs. On every turn the first test acts, steps the host, rebuilds
 * _places and lets Check compare it with Shown. The second test drops the model and asks only for
 * finite numbers. _direction must be set before a factory runs, because the factories pass it on
 * and the models read it through Axis.
 */
using PjVumo;

namespace Vumo.Tests.Lists;

/// <summary>Each list against a plain model of where its items belong, under random scrolling, resizing and new data.</summary>
public sealed class RandomUseTests : ListStage
{
    /// <summary>
    /// The fixed seed makes a failing case repeat exactly. Actions and item lengths draw from the
    /// same sequence, so an extra draw anywhere changes everything after it.
    /// </summary>
    private readonly Random _random = new(8);
    private readonly Dictionary<string, Rect> _places = [];
    private ScrollDir _direction;

    /// <summary>
    /// Relies on the enum's number being the vector component that scrolls, 0 for X and 1 for Y, so
    /// that 1 - Axis is the one across.
    /// </summary>
    private int Axis => (int)_direction;

    public static TheoryData<string, ScrollDir> Lists => new()
    {
        { "grid", ScrollDir.Vertical }, { "grid", ScrollDir.Horizontal },
        { "fall", ScrollDir.Vertical }, { "fall", ScrollDir.Horizontal },
        { "sizes", ScrollDir.Vertical }, { "sizes", ScrollDir.Horizontal },
        { "tree", ScrollDir.Vertical }, { "tree", ScrollDir.Horizontal },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_item_in_view_has_its_cell_and_no_cell_leaks(string kind, ScrollDir direction)
    {
        _direction = direction;
        // The base class anchors the content to the point (0, 1). A vertical list gets anchors (0,
        // 1) to (1, 1), the whole top edge; a horizontal one gets (0, 0) to (0, 1), the whole left
        // edge.
        Content.AnchorMax = Content.AnchorMax.WithElement(0, direction == ScrollDir.Vertical ? 1 : 0);
        Content.AnchorMin = Content.AnchorMin.WithElement(1, direction == ScrollDir.Vertical ? 1 : 0);
        Content.SizeDelta = default; // The content stretches across the view.
        var (renew, model) = kind switch { "grid" => Grid(), "fall" => Fall(), "sizes" => Sizes(), _ => Tree() };
        var mostShown = 0;
        renew(50);
        for (var turn = 0; turn < 300; turn++)
        {
            // Of ten draws, one renews the items (a quarter of the time with 0 to 2 of them), one
            // resizes the view, three jump to a position from -0.1 to 1.1, past both ends, and
            // five fling. A resize gives 180 to 480 across and 0 to 360 along, so the view may
            // have no length at all.
            var choice = _random.Next(10);
            if (choice == 0)
                renew(_random.Next(4) == 0 ? _random.Next(3) : _random.Next(200));
            else if (choice == 1)
                View.Size = new Vector2(_random.Next(3, 9) * 60).WithElement(Axis, _random.Next(5) * 90);
            else if (choice < 5)
                Scroll.NormalizedPosition = ScrollList.DefaultScrollPos.WithElement(Axis, _random.NextSingle() * 1.2f - 0.1f);
            else
                Scroll.Velocity = Vector2.Zero.WithElement(Axis, _random.Next(-3000, 3000));
            // Counted before the step as well as after it, since the step may put away cells that
            // the action has just shown.
            mostShown = Math.Max(mostShown, Shown.Count);
            Host.Step();
            _places.Clear();
            // The model runs after the step, as it reads the list's current items and the view's
            // current size.
            model();
            Check();
            mostShown = Math.Max(mostShown, Shown.Count);
        }
        // Spare cells stay children of the content, so their number may not exceed the most ever
        // shown at once. The lists other than the grid hold items of two kinds, 0 and 1, and may
        // keep that many cells for each.
        Assert.InRange(Content.ChildCount, 1, mostShown * (kind == "grid" ? 1 : 2));
        // A cell that had lost its parent would turn up here as a root on the UI layer.
        Assert.DoesNotContain(Scenes.GetRootNodes(), root => root.Layer == Layers.UI);
    }

    /// <summary>
    /// The cases with 250 have no items or too few to fill the view; those with 0 have plenty of
    /// items but a view without height. Both tempt a division by zero.
    /// </summary>
    [Theory]
    [InlineData("fall", 0, 250)]
    [InlineData("fall", 2, 250)]
    [InlineData("fall", 40, 0)]
    [InlineData("sizes", 0, 250)]
    [InlineData("sizes", 1, 250)]
    [InlineData("sizes", 40, 0)]
    [InlineData("tree", 0, 250)]
    [InlineData("tree", 1, 250)]
    [InlineData("tree", 40, 0)]
    public void Nothing_to_scroll_or_no_view_gives_plain_numbers(string kind, int items, float height)
    {
        (_direction, View.Size) = (ScrollDir.Vertical, new Vector2(300, height));
        var (renew, _) = kind switch { "fall" => Fall(), "sizes" => Sizes(), _ => Tree() };
        renew(items);
        var list = View.Node.GetComponent<ScrollList>()!;
        if (kind == "sizes")
            IrregularTransition.Get(View.Node)!.FocusLastCell(hasTransition: true);
        if (kind == "tree")
            View.Node.AddComponent<TreeTransition>().ScrollForExpand(0, hasTransition: true);
        // An ordinary position, one far past the end and one before the start.
        foreach (var pixel in new[] { 100, float.MaxValue, -1 })
        {
            list.VerticalScrollPixel = pixel;
            Host.Step(3);
            Assert.All(
                [list.NormalizedScrollPos.X, list.NormalizedScrollPos.Y, list.VerticalScrollPixel, .. Shown.Values.Select(at => at.Y)],
                number => Assert.True(float.IsFinite(number)));
        }
        Assert.True(items > 0 || Shown.Count == 0);
    }

    /// <summary>
    /// Compares Shown with _places, which the model must have filled for the current state.
    /// </summary>
    private void Check()
    {
        // The content's pivot is its upper left corner with Y pointing up, so a negated Y is a
        // distance from the top. Scrolled down by 100, the view's upper left corner is at (0,
        // -100) and the view starts at 100.1.
        var corner = Content.InverseTransformPoint(View.GetWorldCorners()[1]);
        // Taking 0.1 off each side keeps rounding from demanding a cell that only touches the
        // edge.
        var view = new Rect(corner.X + 0.1f, 0.1f - corner.Y, View.Size.X - 0.2f, View.Size.Y - 0.2f);
        var (shown, inView) = (Shown, _places.Where(place => place.Value.Overlaps(view)).Select(place => place.Key).ToHashSet());
        Assert.Superset(inView, shown.Keys.ToHashSet());
        // At most 16 cells may be active out of view, but only while the content is longer than
        // the view.
        if (Content.Size[Axis] > View.Size[Axis])
            Assert.InRange(shown.Count - inView.Count, 0, 16);
        // Cells out of view must be in place too. An active cell that the model doesn't know fails
        // on the lookup.
        foreach (var (name, area) in shown)
            Assert.True(
                Vector2.Distance(area.Min, _places[name].Min) + Vector2.Distance(area.Size, _places[name].Size) < 0.1f, name);
    }

    /// <summary>
    /// Turns distances along and across the scrolling into X and Y. In a vertical list, 120 along
    /// and 60 across becomes the point (60, 120).
    /// </summary>
    private void Expect(string name, float along, float across, float length, float breadth) =>
        _places[name] = new Rect(new Vector2(across).WithElement(Axis, along), new Vector2(breadth).WithElement(Axis, length));

    private (Action<int> Renew, Action Model) Grid()
    {
        var list = ScrollRectLoop.Get(View.Node)!;
        list.Init(_direction, new Vector2(50), new Vector2(10), null, null);
        return (count => list.TotalCellNum = count, Model);

        void Model()
        {
            // Cells of 50 with gaps of 10 repeat every 60. Rounding up drops the gap after the
            // last cell, so 300 across holds 5, and item 7 lies 60 along and 120 across.
            var perLine = (int)Math.Ceiling(View.Size[1 - Axis] / 60);
            for (var i = 0; i < list.TotalCellNum; i++)
                Expect($"cell{i}", i / perLine * 60, i % perLine * 60, 50, 50);
        }
    }

    private (Action<int> Renew, Action Model) Fall()
    {
        var list = FallScrollLoop.Get(View.Node)!;
        list.Init(_direction, 50, 100, 100, 3, null, null); // A gap can hold the whole view.
        return (count => list.SetCellInfos([.. Enumerable.Range(0, count).Select(Item)]), Model);

        FallInfo Item(int index) => new(index % 2, _random.Next(90), null);

        void Model()
        {
            var ends = new float[3];
            foreach (var (i, item) in list.InfoList!.Index())
            {
                // The next item goes to the column that ends first, and on a tie to the one with
                // the lower index.
                var column = Array.IndexOf(ends, ends.Min());
                // The gap is left out by index, not by column: if item 0 has length 0, item 1
                // joins it in column 0 without a gap. After lengths 40, 10 and 70, an item 3 of
                // length 20 goes to column 1 and covers 110 to 130.
                ends[column] += (i < 3 ? 0 : 100) + item.lineWidth;
                Expect($"cell{i}", ends[column] - item.lineWidth, column * 150, item.lineWidth, 50);
            }
        }
    }

    private (Action<int> Renew, Action Model) Sizes()
    {
        var list = IrregularLoop.Get(View.Node)!;
        list.Init(_direction, null, updateHandler: null);
        return (count => list.UpdateIrregularInfo([.. Enumerable.Range(0, count).Select(Item)]), Model);

        // Lengths run from 0 to 150 in steps of 30. An item of length 0 starts where the next one
        // does.
        IrregularInfo Item(int index) => new(index % 2, _random.Next(6) * 30, null);

        void Model()
        {
            foreach (var (i, item) in list.InfoList!.Index())
                Expect(
                    $"cell{i}", list.InfoList!.Take(i).Sum(before => before.lineWidth), 0, item.lineWidth, View.Size[1 - Axis]);
        }
    }

    private (Action<int> Renew, Action Model) Tree()
    {
        var list = TreeLoop.Get(View.Node)!;
        list.Init(_direction, cellUpdateHandler: null);
        return (count => list.UpdateTreeInfoList([.. Enumerable.Range(0, count).Select(Root)]), Model);

        // A root is 30 long, with up to 7 children in rows of 45, two to a row.
        TreeRootInfo Root(int index) => new(0, index, 30, 1, 45, 2, _random.Next(8), isExpanded: _random.Next(2) == 0);

        void Model()
        {
            var (end, breadth) = (0, View.Size[1 - Axis]);
            foreach (var root in list.InfoList)
            {
                Expect($"Root{root.index}", end, 0, 30, breadth);
                // A ratio of 0 means collapsed: the children are still in the list but take no
                // room.
                var children = root.ChildMaskRatio == 0 ? 0 : root.childNodeInfoList.Count;
                for (var i = 0; i < children; i++)
                    Expect($"Node_{root.index}_{i}", end + 30 + i / 2 * 45, i % 2 * breadth / 2, 45, breadth / 2);
                // Rounds up to whole rows: five children need three, so a root at 0 ends at 30 + 3
                // * 45 = 165, with its last child at 120.
                end += 30 + (children + 1) / 2 * 45;
            }
        }
    }
}
