-- The camera, the player, and the place that they are in. A place is a module with:
--     node, ground                 its scene, and how that is walked (see walker.lua)
--     entrance                     where the player comes in
--     Enter(), and if it needs them Leave(), OnFrame() and OnSteer(x, y)
--     Actions()                    its buttons on the HUD
--     OnTap(collider, point)       a tap on the scene, with what it has hit
local Signal = require "framework.signal"
local ui = require "framework.ui"
local outfit = require "logic.player.outfit"
local plates = require "logic.plates"
local Walker = require "logic.walker"

local FADE_SECONDS, PLAYER_TAG = 0.25, "#d95f58"

local world = { Entered = Signal.New() }
local curtain

local function onFrame()
    if world.place.OnFrame then world.place.OnFrame() end
    if world.player then world.ears.Transform.Position = world.player.node.Transform.Position end
end

local function arrangePlates(seconds) plates.Arrange(world.camera, seconds) end

function world.Start()
    world.node = Host.SceneNode.New("World")
    world.ears = Host.SceneNode.New("AudioListener", Host.AudioListener)
    world.camera = Host.SceneNode.New("MainCamera"):AddComponent(Host.Camera)
    world.camera.Node.Tag = "MainCamera"
    Events.Frame:Add(onFrame)
    Events.LateFrame:Add(arrangePlates)
end

function world.AddPlayer(name)
    world.player = Walker.New(world.node, world.camera, { name = name, color = PLAYER_TAG, outfit = outfit.worn })
    outfit.Changed:Add(function(clothes) world.player.character:Dress(clothes) end)
    world.player:Arrive(world.place.ground, world.place.entrance)
end

function world.Enter(place)
    if world.place then
        if world.place.Leave then world.place.Leave() end
        world.place.node:SetActive(false)
    end
    world.place = place
    place.node:SetActive(true)
    if world.player then world.player:Arrive(place.ground, place.entrance) end
    place.Enter()
    world.Entered:Raise(place)
end

--- Enters a place behind a curtain.
function world.Travel(place)
    if curtain and curtain.IsAlive then return end
    curtain = ui.Shade(ui.layers.Top, ui.Cream).Node
    PjVumo.TweenHelper.ChangeAlpha(curtain, 0, 1, FADE_SECONDS, function()
        world.Enter(place)
        PjVumo.TweenHelper.ChangeAlpha(curtain, 1, 0, FADE_SECONDS, function() curtain:Destroy() end)
    end)
end

function world.Stop()
    if not world.node then return end
    Events.Frame:Remove(onFrame)
    Events.LateFrame:Remove(arrangePlates)
    for _, part in ipairs { world.node, world.ears, world.camera } do
        if part.IsAlive then part.Transform.Node:Destroy() end
    end
end

return world
