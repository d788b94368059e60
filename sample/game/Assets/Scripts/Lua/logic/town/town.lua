-- The town: the place where the game begins (see world.lua), with its camera and the things that answer a tap.
local nodes = require "framework.nodes"
local sound = require "framework.sound"
local items = require "logic.player.items"
local quests = require "logic.player.quests"
local ground = require "logic.town.ground"
local layout = require "logic.town.layout"
local musicBox = require "logic.town.music_box"
local people = require "logic.town.people"
local scenery = require "logic.town.scenery"
local weather = require "logic.town.weather"
local world = require "logic.world"
local Vector2, Vector3, clamp = Host.Vector2.New, Host.Vector3.New, Host.Maths.Clamp

local PITCH, DISTANCE, FIELD_OF_VIEW = 66, 18, 30
local LOOK_AHEAD, LOOK_ABOVE = 1.5, 1
local CAMERA_REACH = 10 -- The camera stops this far from the middle, short of the town's edges.

local town = { ground = ground, entrance = Vector2(0, -3) }
local follow, doorstep
local tapHandlers = {}

--- Makes a picture answer a tap: the player walks to the spot, and then the function is called.
function town.OnVisit(node, width, height, getSpot, onVisit)
    local collider = node:AddComponent(Host.BoxCollider)
    collider.Center, collider.Size = Vector3(0, height / 2, 0), Vector3(width, height, 0.1)
    tapHandlers[collider] = function() world.player:WalkTo(getSpot(), onVisit) end
end

-- The player stands before the prop, and `aside` to its right.
local function onPropVisit(prop, width, height, aside, onVisit)
    town.OnVisit(prop.node, width, height, function() return prop.spot + Vector2(aside, -0.7) end, onVisit)
end

local function goHome()
    town.entrance = doorstep
    world.Travel(require "logic.room.room")
end

local function shakeTree()
    local apple = nodes.Sprite(world.player.node, "town/apple")
    apple.SortingOrder = world.player.shadow.SortingOrder + 5
    follow.shaker:Shake(0.5, 0.12, Framework.ShakeMode.Screen)
    local fall = Host.Tweens.Float(4, 2, 0.5, function(height) apple.Transform.LocalPosition = Vector3(0, height, 0) end)
    fall:SetEase(Host.Ease.InQuad):SetTarget(apple):OnComplete(function()
        apple.Node:Destroy()
        sound.Play("pop")
        world.player:Say("Ouch! An apple.")
        items.Add("apple", 1)
        quests.Advance("apples")
    end)
end

function town.Build()
    town.node = nodes.Add(world.node, "Town")
    ground.Build(town.node, layout.bounds, scenery.IsFree)
    weather.Build(world.camera)
    follow = Framework.CameraCurveFollow.Get(world.camera.Node)
    follow:SetPivot(-ground.radius, 0)
    follow.toArg.pitchAngle, follow.toArg.dist, follow.toArg.fov = PITCH, DISTANCE, FIELD_OF_VIEW

    local props = scenery.Build(town.node)
    doorstep = props.home.spot + Vector2(0, -0.7)
    onPropVisit(props.home, 3.2, 3.4, 0, goHome)
    onPropVisit(props.board, 1.6, 1.8, 1, function() require("logic.news_window").Open() end)
    onPropVisit(props["apple-tree"], 2, 3, 0.7, shakeTree)
    musicBox.Build(props["music-box"])
    onPropVisit(props["music-box"], 1.3, 1.8, 1.1, musicBox.Toggle)
end

--- Brings in the villagers and the other players.
function town.Populate()
    for _, villager in ipairs(people.Start(town.node)) do
        town.OnVisit(villager.node, 1.3, 2, function() return villager:Beside(world.player, 1) end, function()
            people.Talk(villager, function() quests.Advance("villagers", villager.name) end)
        end)
    end
end

local function aimCamera()
    local spot = world.player and world.player.spot or town.entrance
    local x, z = clamp(spot.x, -CAMERA_REACH, CAMERA_REACH), spot.y + LOOK_AHEAD
    follow.toArg:SetFocusPos(x, Framework.CurveSurface.Instance:CalculateY(x, z) + LOOK_ABOVE, z)
end

function town.OnFrame()
    aimCamera()
    musicBox.OnFrame()
end

function town.Enter()
    world.camera.Orthographic, follow.Enabled = false, true
    weather.SetOutdoors(true)
    aimCamera()
    follow:ApplyDirectly()
end

function town.Leave()
    follow.Enabled = false
    musicBox.Stop()
    weather.SetOutdoors(false)
end

function town.OnSteer(_, forward)
    if forward > 0.7 and world.player.spot:Distance(doorstep) < 0.6 then goHome() end
end

function town.OnTap(collider, point)
    if tapHandlers[collider] then
        tapHandlers[collider]()
    else
        world.player:WalkTo(Vector2(point.x, point.z))
    end
end

function town.Actions()
    local isNight = weather.isNight
    return {
        { text = isNight and "Day" or "Night", icon = isNight and "sun" or "moon", onClick = weather.ToggleNight },
        { text = weather.isSnowing and "Thaw" or "Snow", icon = "snow", onClick = weather.ToggleSnow },
    }
end

return town
