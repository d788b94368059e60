-- How the player is moved: a drag anywhere on the scene brings up the joystick, and a tap goes to the place.
local assets = require "framework.assets"
local nodes = require "framework.nodes"
local ui = require "framework.ui"
local world = require "logic.world"

local controls = {}
local pad, joystick

--- Switches the joystick and the taps off, for something else that needs the finger, or on again.
function controls.SetEnabled(enabled) pad:SetActive(enabled) end

local function steer()
    local x, y, strength = joystick:GetVector()
    if strength == 0 then return end
    world.player:Steer(Host.Vector2.New(x, y) * strength)
    if world.place.OnSteer then world.place.OnSteer(x, y) end
end

local function ripple(position)
    local ring = ui.Image(ui.layers.Plates, { sprite = "ui/ripple", size = { 76, 40 } }).Node
    ring.Transform.Position = Host.Vector3.New(position.x, position.y, 0)
    PjVumo.TweenHelper.ZoomScale(ring, 0.3, 1, function() ring:Destroy() end, nil)
end

local function tap(pointer)
    if pointer.IsDragging then return end
    local found, hit = Host.Physics.Raycast(world.camera:ScreenPointToRay(pointer.Position))
    if not found then return end
    ripple(pointer.Position)
    world.place.OnTap(hit.Collider, hit.Point)
end

function controls.Start()
    pad = assets.Spawn("ui/joystick", ui.layers.Touch)
    joystick = nodes.Find(pad, "joystickArea/joystickbackground"):GetComponent(VirtualJoystick)
    Events.Frame:Add(steer)
    Framework.UIClickTrigger.Get(pad):AddClickListener(tap, nil, nil)
end

return controls
