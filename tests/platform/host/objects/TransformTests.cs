/*
 * Checks how rotations, parents and panes turn local values into world values and back, and how a
 * damped value approaches its target. Each test sets a few local values and compares the result
 * with numbers worked out by hand, mostly through Near.Equal, which allows for rounding.
 */
namespace Vumo.Tests.Platform.Objects;

public sealed class TransformTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// In the third row the turn about z leaves forward at (0, 0, 1), 30 degrees about x tip it
    /// down to (0, -0.5, 0.866), and 90 about y swing it to (0.866, -0.5, 0). Angles are read back
    /// from 0 up to 360, so 300 does not return as -60.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(30, 90, 45, 0.866f, -0.5f, 0)]
    [InlineData(300, 180, 350, 0, 0.866f, -0.5f)]
    public void Euler_angles_turn_about_z_then_x_then_y(float x, float y, float z, float forwardX, float forwardY, float forwardZ)
    {
        var transform = new SceneNode().Transform;
        transform.EulerAngles = new Vector3(x, y, z);
        Near.Equal(new Vector3(forwardX, forwardY, forwardZ), transform.Forward);
        Near.Equal(new Vector3(x, y, z), transform.EulerAngles, 0.05f);
        Near.Equal(transform.Right, Vector3.Transform(Vector3.UnitX, Rotations.LookAlong(transform.Forward, transform.Up)));
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_it_leaves()
    {
        var (parent, child) = (new SceneNode().Transform, new SceneNode().Transform);
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0, 0, 1);
        // Reading the position before the parent moves makes sure that a value worked out earlier
        // is not handed back afterwards.
        _ = child.Position;
        (parent.LocalPosition, parent.LocalScale, parent.LocalEulerAngles) =
            (new Vector3(5, 0, 0), new Vector3(2), new Vector3(0, 90, 0));
        // Scaled by 2 and turned by 90 degrees, (0, 0, 1) becomes (2, 0, 0), and the parent's 5 is
        // added.
        Near.Equal(new Vector3(7, 0, 0), child.Position);
        Near.Equal(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        // A parent below its own child would close a loop, so this must throw.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));

        child.SetParent(null);

        Near.Equal(new Vector3(7, 0, 0), child.LocalPosition);
        Near.Equal(new Vector3(2), child.LocalScale);
        Near.Equal(Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void A_pane_is_laid_out_in_its_parent_and_follows_it()
    {
        var (parent, bar) = (new SceneNode(), new SceneNode().EnsurePane());
        bar.SetParent(parent.Transform, worldPositionStays: false);
        (bar.AnchorMin, bar.AnchorMax, bar.Pivot) = (new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        (bar.OffsetMin, bar.OffsetMax) = (new Vector2(10, -50), new Vector2(-30, 0));

        // The parent gets its pane only after the bar was attached and laid out, so the bar has to
        // notice it later.
        parent.EnsurePane().SizeDelta = new Vector2(400, 200);

        Assert.Same(parent.Pane, bar.Parent);
        // The parent reaches from -200 to 200 and up to 100. The bar hangs from its top edge: left
        // -200 + 10, right 200 - 30, bottom 100 - 50.
        Assert.Equal([new(-190, 50, 0), new(-190, 100, 0), new(170, 100, 0), new(170, 50, 0)], bar.GetWorldCorners());
        bar.Position += new Vector3(0, -20, 0);
        // The offsets 10 and -30 put the middle of the bar at -10, and the move adds -20 in y.
        Assert.Equal(new Vector2(-10, -20), bar.AnchoredPosition);
    }

    [Fact]
    public void The_spring_arrives_without_overshooting()
    {
        var (position, velocity) = (0f, 0f);
        for (var i = 0; i < 100; i++)
        {
            var next = Maths.SmoothDamp(position, 10, ref velocity, smoothTime: 0.3f, deltaTime: 0.02f);
            // No step may go back or pass 10. The velocity is carried from call to call by
            // reference.
            Assert.InRange(next, position, 10);
            position = next;
        }
        Assert.Equal(10, position, 0.01f);
    }
}
