/*
 * Places unit-sized colliders in a scene and checks which of them a ray hits and which overlaps
 * scripts are told about. Both tests also go through Lua: the first repeats a ray from a script,
 * the second attaches a script to a trigger area and reads what it printed.
 */
namespace Vumo.Tests.Platform;

public sealed class PhysicsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_ray_keeps_the_nearest_hits_on_its_layers()
    {
        Place<BoxCollider>(0, 0, 0); // The ray starts inside this one.
        Place<BoxCollider>(0, 0, 20);
        Place<SphereCollider>(0, 0, 10).Transform.LocalScale = new Vector3(1, 4, 1);
        Place<BoxCollider>(0, 0, 5).Transform.EulerAngles = new Vector3(0, 45, 0);
        Place<BoxCollider>(0, 0, 2).Node.Layer = Layers.IgnoreRaycast;
        Place<BoxCollider>(0, 0, 3).Enabled = false;
        // With a radius of 0.5 this sphere misses the ray by 0.1.
        Place<SphereCollider>(0.6f, 0, 4);
        var (ray, hits) = (new Ray(Vector3.Zero, Vector3.UnitZ), new RaycastHit[2]);

        Assert.Equal(2, Physics.RaycastAll(ray, hits));
        // The turned box is met at its edge, 5 - 0.707 = 4.293, and the sphere, whose radius
        // follows its largest scale, at 10 - 0.5 * 4 = 8. The box at 20 is hit too, but the array
        // has room only for the nearest two.
        Assert.Equal([4.293, 8], hits.Select(hit => Math.Round(hit.Point.Z, 3)));
        Assert.Equal(1, Physics.RaycastAll(ray, hits, maxDistance: 7));
        _host.Share("ray", ray);
        // The mask 4 picks out the box on the IgnoreRaycast layer, which the calls without a mask
        // pass over; its near face is at 2 - 0.5. In Lua, select(2, ...) takes the second result,
        // the hit.
        Assert.Equal(1.5f, _host.Eval<float>("select(2, Host.Physics.Raycast(ray, 100, 4)).Distance"));
    }

    /// <summary>
    /// At (0.9, 0.9) a turned box overlaps the area's bounds but not the area: along the diagonal
    /// its centre is 1.273 away, more than 0.707 + 0.5. The sphere's centre is 0.566 from the
    /// area's corner, more than its radius.
    /// </summary>
    [Theory]
    [InlineData(typeof(BoxCollider), 45, 0.9f, 0.9f, false)]
    [InlineData(typeof(BoxCollider), 0, 0.9f, 0.9f, true)]
    [InlineData(typeof(BoxCollider), 45, 1.1f, 0, true)]
    [InlineData(typeof(SphereCollider), 0, 0.9f, 0.9f, false)]
    [InlineData(typeof(SphereCollider), 0, 0.9f, 0, true)]
    public void Script_objects_hear_what_enters_and_leaves_their_area(Type shape, float turn, float x, float z, bool touches)
    {
        var area = _host.Share("area", Place<BoxCollider>(0, 0, 0));
        area.IsTrigger = true;
        _host.Run("""
            local Door = { __cname = 'Door' }
            function Door.New() return Door end
            function Door:OnAreaEnter(other) print('enter ' .. other.Name) end
            function Door:OnAreaExit(other) print('exit ' .. other.Name) end
            PjVumo.LuaComponent.Add(area.Node, Door)
            Framework.LuaComponentContainer.Add(area.Node, Door)
            """);
        var visitor = new SceneNode("visitor", shape).Transform;
        (visitor.Position, visitor.EulerAngles) = (new Vector3(x, 0, z), new Vector3(0, turn, 0));
        // These frames are also the ones in which the visitor is noticed, as no other step comes
        // before it moves away.
        Assert.Equal(0, _host.AllocatedIn(3));
        visitor.Position = new Vector3(5);
        _host.Step();

        // Door is attached through two different script interfaces, so each notice is printed
        // twice.
        Assert.Equal(touches ? ["enter visitor", "enter visitor", "exit visitor", "exit visitor"] : [], _host.Printed);
    }

    private static T Place<T>(float x, float y, float z) where T : Collider
    {
        var collider = new SceneNode().AddComponent<T>();
        collider.Transform.Position = new Vector3(x, y, z);
        return collider;
    }
}
