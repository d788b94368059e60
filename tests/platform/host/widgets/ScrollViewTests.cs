/*
 * Drives a scroll view with simulated fingers, wheel turns and time steps, and reads the outcome
 * from the content's anchored position. xUnit builds a new instance per test, so each one starts
 * with its own host and an unscrolled view. Because the content is pinned to the top, Scrolled
 * runs from 0 there to 1000 - 400 = 600 at the bottom.
 */
namespace Vumo.Tests.Widgets;

/// <summary>A view of 200 x 400 onto content of 200 x 1000 that hangs from its top left corner.</summary>
public sealed class ScrollViewTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();
    private readonly ScrollView _view;
    private readonly Pane _content;

    public ScrollViewTests()
    {
        _view = Stage.NewCanvas().Put<Image>(width: 200, height: 400).With<ScrollView>();
        _view.Content = _content = _view.Put<Pane>(width: 200, height: 1000);
        // Put pins a node to the lower left corner, so the anchors and pivot move to the top left
        // before the position is zeroed; only then does zero mean unscrolled.
        _content.AnchorMin = _content.AnchorMax = _content.Pivot = Vector2.UnitY;
        (_content.AnchoredPosition, _view.Horizontal) = (default, false);
    }

    private float Scrolled => _content.AnchoredPosition.Y;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Content_follows_a_drag_on_its_axis_glides_on_and_reports_only_while_it_moves()
    {
        var reports = 0;
        _view.ValueChanged += _ => reports++;
        _host.Drag(new Vector2(100, 100), new Vector2(150, 160), lift: false);
        // The finger moved by (50, 60), but horizontal scrolling is off, so x stays 0. The
        // normalized position counts from the bottom: 1 - 60 / 600 = 0.9.
        Near.Equal(new Vector2(0, 60), _content.AnchoredPosition);
        Near.Equal(new Vector2(0, 0.9f), _view.NormalizedPosition);
        _host.Lift(new Vector2(150, 160));
        _host.StepSeconds(5);
        Assert.InRange(Scrolled, 200, 400);
        reports = 0;
        _host.Step(5);
        Assert.Equal((0, Vector2.Zero), (reports, _view.Velocity));
    }

    /// <summary>
    /// Each case pulls the content 300 down from the top end, with inertia off so that only the
    /// movement mode can bring it back. Elastic shows about 117 of the 300, even for content
    /// shorter than the view.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Elastic, 1000, -117, 0)]
    [InlineData(ScrollMovement.Elastic, 100, -117, 0)]
    [InlineData(ScrollMovement.Clamped, 1000, 0, 0)]
    [InlineData(ScrollMovement.Unrestricted, 1000, -300, -300)]
    public void An_end_gives_as_the_movement_says(ScrollMovement movement, float contentHeight, float pulled, float rested)
    {
        (_view.Movement, _view.Inertia) = (movement, false);
        _content.SetSize(1, contentHeight);
        _host.Drag(new Vector2(100, 350), new Vector2(100, 50), lift: false);
        Assert.Equal(pulled, Scrolled, tolerance: 1);
        _host.Cancel(new Vector2(100, 50));
        _host.StepSeconds(1.5);
        Assert.Equal(rested, Scrolled, tolerance: 0.001);
    }

    [Fact]
    public void A_second_finger_does_not_take_over_a_drag()
    {
        _host.Drag(new Vector2(50, 100), new Vector2(50, 200), lift: false);
        _host.Press(new Vector2(150, 300), finger: 1);
        _host.MoveTo(new Vector2(150, 100), finger: 1);
        _host.Lift(new Vector2(150, 100), finger: 1);
        // The first finger is now 110 above where it started. Any share of the second finger's 200
        // downwards would show in the result.
        _host.MoveTo(new Vector2(50, 210));
        Assert.Equal(110, Scrolled, tolerance: 0.01);
    }

    [Fact]
    public void The_wheel_stops_at_the_ends_and_a_bar_both_follows_and_leads()
    {
        var bar = _view.VerticalBar = _view.Transform.Root.Put<Image>(x: 300, width: 20, height: 400).With<ScrollBar>();
        bar.Direction = TrackDirection.BottomToTop;
        _host.TurnWheel(new Vector2(100), 1);
        _host.TurnWheel(new Vector2(100), -2);
        // The upward turn at the top changes nothing, and the two downward ones move 60 each. The
        // bar then shows 1 - 120 / 600 = 0.8, with a size of 400 / 1000 = 0.4.
        Near.Equal(new Vector3(120, 0.8f, 0.4f), new Vector3(Scrolled, bar.Value, bar.Size));
        _host.Tap(new Vector2(310, 5));
        Assert.Equal(600, Scrolled, tolerance: 0.01);
    }

    [Fact]
    public void Scrolling_to_the_end_counts_what_was_added_in_the_same_frame()
    {
        _content.With<ColumnLayout>().With<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        _host.Step();
        for (var i = 0; i < 7; i++)
            _content.Put<Image>();
        // No step runs after the images are added, so the setter itself has to bring the layout up
        // to date: 7 * 100 - 400 = 300.
        _view.VerticalNormalizedPosition = 0;
        Assert.Equal(300, Scrolled, tolerance: 0.01);
    }
}
