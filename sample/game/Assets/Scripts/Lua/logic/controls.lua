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
    if strength > 0 then world.player:Steer(Host.Vector2.New(x, y) * strength) end
end

function controls.Start()
    pad = assets.Spawn("ui/joystick", ui.layers.Touch)
    joystick = nodes.Find(pad, "joystickArea/joystickbackground"):GetComponent(VirtualJoystick)
    Events.Frame:Add(steer)

    -- The pad is UI that lies over the whole scene, so the trigger must look through UI, and is told which touches count.
    local trigger, isTap = PjVumo.GlobalTouchTrigger.Get(world.node), false
    trigger:SetIsIgnoreUIThrough(true)
    trigger:AddDownListener(function(position) isTap = Host.EventSystem.Raycast(position).Node == pad end)
    trigger:AddDragBeginListener(function() isTap = false end)
    trigger:AddUpListener(function(collider, point, isClick)
        if isTap and isClick then world.place.OnTap(collider, point) end
    end)
end

return controls
