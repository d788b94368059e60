/*
 * Checks which pointer events a node hears, and in which order, for presses, drags, lost focus,
 * masks and failing handlers. The constructor puts a 100-pixel target inside a 300-pixel parent
 * image; the target's Listener writes a word for each event. Where dragging matters, a Dragged
 * widget is made to write into the same list, so the order across both handlers can be compared as
 * one string.
 */
namespace Vumo.Tests.Widgets;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Inside = new(50, 50);

    private readonly TestHost _host = TestHost.Bare();
    private readonly Image _parent;
    private readonly Listener _target;

    public PointerTests()
    {
        _parent = Stage.NewCanvas().Put<Image>(width: 300);
        _target = _parent.Put<Pane>().With<Listener>();
        // The target has no graphic of its own, so it is this child that gets hit, and the events
        // have to climb to the listener.
        _target.Put<Image>();
    }

    private string Heard => string.Join(' ', _target.Heard);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A drag starts at 10 pixels, not at 9. When the parent takes it over, the target's press ends
    /// at once with "up" and without a click. At 99 pixels the finger has left the target but is
    /// still on the parent: the target hears "up", yet no click.
    /// </summary>
    [Theory]
    [InlineData(9, false, "enter down up click exit")]
    [InlineData(10, false, "enter down up click exit")]
    [InlineData(99, false, "enter down exit up")]
    [InlineData(9, true, "enter down up click exit")]
    [InlineData(10, true, "enter down begin up drag end exit")]
    public void A_press_clicks_unless_it_ends_elsewhere_or_becomes_a_drag_of_an_ancestor(
        float distance, bool draggable, string expected)
    {
        if (draggable)
            _parent.With<Dragged>().Heard = _target.Heard;
        _host.Drag(Inside, Inside + new Vector2(distance, 0), steps: 1);
        Assert.Equal(expected, Heard);
    }

    [Theory]
    [InlineData(false, "enter down up exit")]
    [InlineData(true, "enter down begin drag up end exit")]
    public void A_lost_focus_ends_a_press_and_a_drag_without_a_click(bool mouse, string expected)
    {
        if (mouse)
        {
            // Here the target itself is dragged, so its press lasts until the focus is lost and
            // "up" comes after "drag".
            _target.With<Dragged>().Heard = _target.Heard;
            InputFeed.MoveMouse(Inside);
            InputFeed.PressMouse(0);
            InputFeed.MoveMouse(Inside + new Vector2(20));
            _host.Step(2);
        }
        else
        {
            _host.Press(Inside);
        }
        InputFeed.LoseFocus();
        _host.Step(2);
        Assert.Equal(expected, Heard);
    }

    [Fact]
    public void Masks_covers_and_scale_zero_keep_pointers_away()
    {
        // The target now spans 250 to 350 and the mask ends at 300, so a tap at 320 falls on the
        // part that is cut off.
        _target.Pane.AnchoredPosition += new Vector2(250, 0);
        _parent.With<Mask>();
        _host.Tap(new Vector2(320, 50));
        // A fully transparent cover still takes the tap meant for the visible part of the target.
        var cover = _parent.Canvas!.Paint(Color.Clear, width: 400);
        _host.Tap(new Vector2(280, 50));
        Assert.Empty(Heard);
        // At scale zero the cover has no area left, so the same tap goes through.
        cover.Transform.LocalScale = Vector3.Zero;
        _host.Tap(new Vector2(280, 50));
        Assert.Contains("click", Heard);
    }

    [Fact]
    public void A_handler_that_fails_or_destroys_its_node_does_not_stop_the_next_press()
    {
        var button = _target.With<Button>();
        // The handler destroys its own node and then throws, in the middle of the click being
        // delivered. The error has to be reported once, and the next tap has to find the parent.
        button.Clicked += () =>
        {
            _target.Node.DestroyNow();
            throw new InvalidOperationException("Oops");
        };
        _host.Tap(Inside);
        Assert.Contains("Oops", Assert.Single(_host.TakeErrors()));
        var next = _parent.With<Listener>();
        _host.Tap(Inside);
        Assert.Contains("click", next.Heard);
    }

    private sealed class Listener : Widget, IPointerEnter, IPointerExit, IPointerDown, IPointerUp, IPointerClick
    {
        public List<string> Heard { get; } = [];

        public void OnPointerEnter(PointerEvent pointer) => Heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => Heard.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => Heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => Heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => Heard.Add("click");
    }

    private sealed class Dragged : Widget, IBeginDrag, IDrag, IEndDrag
    {
        /// <summary>
        /// Can be replaced so that it may share the Listener's list; with a list of its own the
        /// order between the two would be lost.
        /// </summary>
        public List<string> Heard { get; set; } = [];

        public void OnBeginDrag(PointerEvent pointer) => Heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => Heard.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => Heard.Add("end");
    }
}
