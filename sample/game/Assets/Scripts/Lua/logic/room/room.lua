-- The player's home: a place (see world.lua) that is seen flat on, with its floor in the x-y plane.
local nodes = require "framework.nodes"
local controls = require "logic.controls"
local hud = require "logic.hud"
local decorating = require "logic.room.decorating"
local floor = require "logic.room.floor"
local furniture = require "logic.room.furniture"
local world = require "logic.world"
local Vector3 = Host.Vector3.New

local HALF_WIDTH, HALF_HEIGHT, WALLS_ORDER = 5.8, 3.35, -100 -- The view has room for the tray beside the walls.

local room = { ground = floor, entrance = floor.SpotOf(9, 1), node = nodes.Add(world.node, "Room") }
local door = nodes.Add(room.node, "Door"):AddComponent(Host.BoxCollider)

door.Center, door.Size = Vector3(-2.9, -0.65, 0), Vector3(0.8, 1.8, 0.2)
room.node:AddComponent(Host.BoxCollider).Size = Vector3(20, 20, 0.1) -- For taps to land on.
nodes.Sprite(room.node, "room/shell").SortingOrder = WALLS_ORDER
furniture.Load(room.node)

local function outlineBlockedCells()
    if Host.Application.IsEditor then Framework.RoomSceneDebuger.Get(room.node):SetWalkData(floor.walkData) end
end

local function goOut() world.Travel(require "logic.town.town") end

local function toggleDecorating()
    if decorating.isOn then decorating.Stop() else decorating.Start(room.node) end
    controls.SetEnabled(not decorating.isOn)
    hud.menu:SetActive(not decorating.isOn)
    world.player.node:SetActive(not decorating.isOn)
    world.player:Arrive(floor, room.entrance)
    outlineBlockedCells()
end

function room.OnFrame()
    world.camera.OrthographicSize = math.max(HALF_HEIGHT, HALF_WIDTH / world.camera.Aspect)
end

function room.Enter()
    local camera = world.camera
    camera.Orthographic = true
    camera.BackgroundColor = Framework.ColorUtil.ParseColor("#f9dfc6")
    camera.Transform.Position, camera.Transform.EulerAngles = Vector3(0, -0.85, -10), Vector3()
    room.OnFrame()
    outlineBlockedCells()
end

function room.OnTap(collider, point)
    if collider == door then
        world.player:WalkTo(room.entrance, goOut)
    else
        world.player:WalkTo(point)
    end
end

function room.Actions()
    if decorating.isOn then return { { text = "Done", icon = "check", onClick = toggleDecorating } } end
    return {
        { text = "Decorate", icon = "sofa", onClick = toggleDecorating },
        { text = "Go out", icon = "door", onClick = goOut },
    }
end

return room
