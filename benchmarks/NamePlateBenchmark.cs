/*
 * Checks that a busy interface frame allocates nothing. The Lua scene has 200 units with name
 * plates and a joystick that moves the camera, so the plates have new places to follow as the
 * stick moves. Run presses the stick, feeds touch moves for 30 frames at a time, and finally makes
 * sure that the stick was held.
 */
namespace Vumo.Benchmarks;

/// <summary>A drawn frame in which the joystick steers the camera, and name plates follow a crowd.</summary>
internal sealed class NamePlateBenchmark : IBenchmark
{
    private const int Plates = 200;
    private const int Frames = 30;

    /// <summary>
    /// Unit 50 stands at x = 50 % 20 - 10 = 0 and y = 50 / 20 - 5 = -2.5, since Lua's division
    /// keeps the fraction. The plates are no raycast targets, so they do not take touches from the
    /// joystick. The joystick itself is a global because Run reads it back.
    /// </summary>
    private static readonly string Town = $$"""
        local function add(parent, name, ...)
            local node = Host.SceneNode.New(name, Host.Pane, ...)
            node.Pane:SetParent(parent.Transform, false)
            return node
        end
        local camera = Host.SceneNode.New("MainCamera"):AddComponent(Host.Camera)
        local root = Host.SceneNode.New("UIROOT", Host.Canvas)
        PjVumo.GlobalTouchTrigger.Get(camera.Node)
        for i = 1, {{Plates}} do
            local unit, plate = Host.SceneNode.New(), add(root, "Plate", Host.Text)
            unit.Transform.Position = Host.Vector3.New(i % 20 - 10, i / 20 - 5, 15)
            plate:GetComponent(Host.Text).Content = "Villager " .. i
            plate:GetComponent(Host.Text).RaycastTarget = false
            local follow = unit:AddComponent(PjVumo.UnitFollowUI)
            follow:SetCalculateArgs(camera, nil, root.Pane)
            follow:SetTargetGo(unit)
            follow:AddFollowGo(follow:CreateFollowUnit("name", 0, 1), plate)
        end

        local pad = add(root, "Joystick")
        pad.Pane:Stretch()
        local back = add(add(pad, "joystickArea", Host.Image), "joystickbackground", Host.Image)
        add(back, "joystickImage", Host.Image)
        add(back, "directionArrow", Host.Image)
        pad:AddComponent(ClickToShowJoystick)
        joystick = back:GetComponent(VirtualJoystick)
        Events.Frame:Add(function()
            local h, v, strength = joystick:GetVector()
            Framework.TransformUtil.SetLocalPos(camera.Transform, h * strength, v * strength, 0)
        end)
        """;

    public IEnumerable<Figure> Run()
    {
        using var host = TestHost.Drawing(Screen.DefaultWidth, Screen.DefaultHeight, start: true);
        host.Run(Town);
        // The finger stays down after the drag, so the moves below continue the same touch.
        host.Drag(new Vector2(30, 50), new Vector2(50, 50), steps: 1, lift: false);
        var bytes = Measure.Allocated(() =>
        {
            for (var frame = 0; frame < Frames; frame++)
            {
                // The finger goes from (60, 50) to (89, 21), so the stick's input changes with
                // each frame.
                InputFeed.Touch(0, TouchPhase.Moved, new Vector2(60 + frame, 50 - frame));
                host.Step();
            }
        });
        // The third result is the strength that scales the camera's movement. At zero the camera
        // would have stood still, and the count of bytes would prove nothing.
        if (host.Eval<float>("select(3, joystick:GetVector())") == 0)
            throw new InvalidOperationException("The joystick was not held.");
        yield return new("A held joystick and 200 following name plates, bytes", bytes, 0);
    }
}
