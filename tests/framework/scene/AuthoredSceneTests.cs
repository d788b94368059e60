/*
 * Loads small scenes written as JSON text and checks what their components have done after a known
 * number of frames. Most tests go through Load, which imports the text, steps one frame and hands
 * back the transform of the node named "thing"; the test then steps further and compares positions
 * or directions. A frame lasts 0.02 seconds, so Load's frame and 49 more make one second. xUnit
 * builds the class anew for each test case, so the host field is not carried over.
 */
using Vumo.Tests.Assets;

namespace Vumo.Tests.Scene;

/// <summary>The components that artists place, made as they are in a game: from a scene's file.</summary>
public sealed class AuthoredSceneTests : IDisposable
{
    /// <summary>
    /// Four up and three back from the origin, so a thing at the origin has it at distance 5 in the
    /// direction (0, 0.8, -0.6).
    /// </summary>
    private const string MainCamera = """
        { "name": "MainCamera", "tag": "MainCamera", "position": [0, 4, -3], "components": { "Camera": { "fieldOfView": 40 } } }
        """;

    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_component_of_the_scene_folders_can_be_named_in_a_template()
    {
        // File names are matched against class names, so a component whose file is called
        // something else is not covered.
        var names = Directory.GetFiles(Repository.PathOf("src/framework/scene"), "*.cs", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension).ToHashSet();
        var types = typeof(CurveSurface).Assembly.GetTypes()
            .Where(type => names.Contains(type.Name) && type.IsAssignableTo(typeof(Component)) && !type.IsAbstract).ToList();
        var components = string.Join(", ", types.Select(type => $$""" "{{type.Name}}": {} """));

        var template = _host.Import<SceneNode>("all.template", $$"""{ "components": { {{components}} } }""");

        // Assert.All passes on an empty list, so one known type proves that the search found
        // something.
        Assert.Contains(typeof(Rotate), types);
        Assert.All(types, type => Assert.NotNull(template.GetComponent(type)));
    }

    /// <summary>
    /// The thing's own z points along world x after the 90 degree turn, so half a second at speed 2
    /// takes x from 2 to 3. The box's half sizes clamp x and z to 1 and 1.5, while y ignores the
    /// box. The floor's edge at z = 1, y = -1 gives the point nearest to (2, 0, 2). The constant
    /// curve takes 0.25 of length 8, a rise of 2.
    /// </summary>
    [Theory]
    [InlineData(""" "MoveThis_ForArtist": { "translationSpeedY": 0, "translationSpeedZ": 2, "delayTime": 0.49 } """, 3, 0, 2)]
    [InlineData(""" "MoveThis_ForArtist": { "isLocalSpace": false, "translationSpeedX": 1 } """, 3, 1, 2)]
    [InlineData(""" "BoxConstraint": { "boxCollider": "/box" } """, 1, 0, 1.5f)]
    [InlineData(""" "ArtNavMeshAgent": {} """, 2, -1, 1)]
    [InlineData("""
        "VibrateThis_ForArtist": { "direction": "y", "useCurve": true, "curve": [[0, 0.25]], "speed": 1, "rightLength": 8 }
        """, 2, 2, 2)]
    public void A_decoration_is_in_its_place_after_a_second(string components, float x, float y, float z)
    {
        // Written before the scene is loaded, because the scene's NavSurface refers to it by name.
        _host.Game.WriteContent("floor.asset", """
            { "$type": "NavMeshData", "vertices": [[0, -1, 1], [4, -1, 1], [2, -1, -3]], "triangles": [0, 1, 2] }
            """);
        var thing = Load($$"""
            { "name": "thing", "position": [2, 0, 2], "rotation": [0, 90, 0], "components": { {{components}} } },
            { "name": "box", "position": [0, 9, 0], "components": { "BoxCollider": { "size": [2, 1, 3] } } },
            { "components": { "NavSurface": { "data": "floor.asset" } } }
            """);
        _host.Step(49);

        Near.Equal(new Vector3(x, y, z), thing.Position);
    }

    /// <summary>
    /// Billboard points at the camera, XZ_Y does so with the height left out, and the default
    /// points away from it. A component that does not run leaves the parent's direction, (1, 0, 0).
    /// The float rotation adds 2 * 45 to the parent's 90 degrees, and Rotate adds about 100, ending
    /// at 190.
    /// </summary>
    [Theory]
    [InlineData(""" "LookAtCamera_ForArtist": { "followMode": "Billboard" } """, 0, 0.8f, -0.6f)]
    [InlineData(""" "LookAtCamera_ForArtist": { "followMode": "XZ_Y", "offsetDegree": 0 } """, 0, 0, -1)]
    [InlineData(""" "LookAtCamera_ForArtist": {} """, 0, -0.8f, 0.6f)]
    [InlineData(""" "FixedWorldRotation_ForArtist": { "xRotation": 90 } """, 0, -1, 0)]
    [InlineData(""" "FixedWorldRotation_ForArtist": { "xRotation": 90, "runInPlayingMode": false } """, 1, 0, 0)]
    [InlineData(""" "SceneFloatRotate_ForArtist": { "curve": [[0, 2]], "endAngle": 45 } """, 0, 0, -1)]
    [InlineData(""" "Rotate": {} """, -0.174f, 0, -0.985f)]
    public void A_decoration_faces_its_way_after_a_second(string components, float x, float y, float z)
    {
        var thing = Load($$"""
            { "rotation": [0, 90, 0], "children": [{ "name": "thing", "components": { {{components}} } }] }, {{MainCamera}}
            """);
        _host.Step(49);

        Near.Equal(new Vector3(x, y, z), thing.Forward);
    }

    /// <summary>
    /// Pitch 90 is level. Mmo raises the hero straight up to (3, 0, 6) and stands 5 behind, at z =
    /// 1. Curve works from the axis: the hero lies (8, 6) from it in y and z, so the normal is
    /// (0.8, 0.6). Two along that gives (-0.4, 7.2), and five back along the tangent (0.6, -0.8)
    /// gives (2.6, 3.2).
    /// </summary>
    [Theory]
    [InlineData("Mmo", "", 3, 0, 1)]
    [InlineData("Curve", """, "pivotTransform": "/axis" """, 3, 2.6f, 3.2f)]
    public void An_authored_follower_settles_on_its_raised_focus(string kind, string more, float x, float y, float z)
    {
        var camera = Load($$"""
            { "name": "thing", "components": { "Camera": { "fieldOfView": 40 }, "Camera{{kind}}Follow": {},
              "Camera{{kind}}FollowForEditor": {
                "focusTransform": "/hero", "focusYOffset": 2, "pitchAngle": 90, "dist": 5 {{more}} } } },
            { "name": "hero", "position": [3, -2, 6] },
            { "name": "axis", "position": [50, -10, 0] }
            """);
        _host.StepSeconds(5);

        Near.Equal(new Vector3(x, y, z), camera.Position, 0.03f);
        Assert.Equal(40, camera.GetComponent<Camera>()!.FieldOfView, 0.02f);
    }

    [Fact]
    public void Scenery_hides_once_the_camera_has_passed_it_and_a_shifted_lens_looks_up()
    {
        // The component sits on the parent and its target is the child, so hiding the child leaves
        // the component's own node active to show it again.
        var tree = Load($$"""
            { "components": { "AutoHideWithCamera": { "target": "./thing", "hideDistance": 5 } },
              "children": [{ "name": "thing" }] }, {{MainCamera}}
            """).Node;
        var camera = Camera.Main!;
        camera.Node.AddComponent<CustomProjection>().rot = 45;
        foreach (var (z, shown) in new[] { (6, false), (4, true) })
        {
            camera.Transform.Position = new Vector3(0, 0, z);
            _host.Step();
            Assert.Equal(shown, tree.ActiveSelf);
        }
        // The camera is at z = 4 by now, so the point is 3 up and 3 ahead: 45 degrees, which the
        // lens's rot brings to the centre at depth 3.
        Near.Equal(new Vector3(0.5f, 0.5f, 3), camera.WorldToViewportPoint(new Vector3(0, 3, 7)));
    }

    /// <summary>
    /// Depth is 1 + 2 * height: 5 at height 2, then 7 at height 3. Load's frame makes the first
    /// update, so the move shows only on the third frame after it.
    /// </summary>
    [Fact]
    public void Depth_follows_height_every_few_frames_and_anchors_mark_the_ends()
    {
        var thing = _host.Share("thing", Load("""
            { "components": { "CGSceneDepthCom": { "initZ": 1, "scale_y2z": 2, "updateEveryNFrame": 3 } },
              "children": [{ "name": "thing", "position": [1, 2, 0], "components": { "SceneObjAnchor": { "offsetTop": [0, 5] } } }] }
            """));
        _host.Run("local anchor = thing:GetComponent(PjVumo.SceneObjAnchor); assert(anchor:GetTop().y == 7)");
        thing.Translate(Vector3.UnitY);

        _host.Step(2);
        Assert.Equal(5, thing.Position.Z);
        _host.Step();
        Assert.Equal(7, thing.Position.Z);
    }

    [Fact]
    public void The_mouse_zooms_a_preview_camera_and_orbits_the_point_in_front_of_it()
    {
        var camera = Load("""{ "name": "thing", "components": { "Camera": {}, "MouseOrbit_ForEditor": {} } }""");
        _host.TurnWheel(Vector2.Zero, 2);
        Near.Equal(new Vector3(0, 0, 2), camera.Position);

        InputFeed.PressMouse(1);
        InputFeed.MoveMouse(new Vector2(900, 0));
        _host.Step();
        // A quarter turn of radius 3 about (0, 0, 5), which was straight ahead of the zoomed
        // camera. The 900 units of mouse movement therefore make 90 degrees.
        Near.Equal(new Vector3(-3, 0, 5), camera.Position);
        Near.Equal(Vector3.UnitX, camera.Forward);
    }

    [Fact]
    public void An_animation_restarts_with_its_node_whatever_its_state_is_called()
    {
        _host.Game.WriteContent("rise.clip", """{ "nodes": { ".": { "position": [[0, 0], [1, [0, 10, 0]]] } } }""");
        _host.Game.WriteContent("lift.controller", """{ "states": { "up": { "clip": "rise.clip" } } }""");
        var lift = Load("""
            { "name": "thing", "components": { "EnableRestartAnimation_ForArtist": { "animators": "." },
                                               "Animator": { "controller": "lift.controller" } } }
            """);
        // With Load's frame this makes ten frames, 0.2 seconds into a rise of 10 units a second.
        _host.Step(9);
        Near.Equal(new Vector3(0, 2, 0), lift.Position);

        lift.Node.SetActive(false);
        lift.Node.SetActive(true);
        // Checked without another step: the start pose must be back as soon as the node is active
        // again.
        Assert.Equal(Vector3.Zero, lift.Position);
    }

    /// <summary>Loads a scene of these roots, steps its first frame and answers the node named "thing".</summary>
    private Transform Load(string roots)
    {
        // The roots are pasted in as the children of one unnamed root, so callers separate several
        // with commas. One of them, at some depth, must be named "thing", or the last line fails
        // on null.
        _host.Import<SceneAsset>("test.scene", $$"""{ "children": [{{roots}}] }""").Load();
        _host.Step();
        return SceneNode.Find("thing")!.Transform;
    }
}
