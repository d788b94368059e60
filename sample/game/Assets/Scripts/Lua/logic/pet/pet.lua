-- The cat: a stray on the green until it is caught, and at the player's heels ever after.
local save = require "framework.save"
local sound = require "framework.sound"
local lasso = require "logic.pet.lasso"
local quests = require "logic.player.quests"
local layout = require "logic.town.layout"
local town = require "logic.town.town"
local Walker = require "logic.walker"
local world = require "logic.world"
local Vector2 = Host.Vector2.New

local HEIGHT = 0.8
local GAP_SECONDS = 0.3 -- How far it stays behind, as a time: the room is a smaller place than the town.

local pet = {}
local cat

local function gap() return world.place.ground.speed * GAP_SECONDS end

local function joinPlayer()
    local ground = world.place.ground
    cat:Arrive(ground, ground.Slide(world.player, Vector2(gap(), 0)))
end

local function follow()
    local player = world.player
    cat.node:SetActive(player.node.ActiveSelf)
    if not player.node.ActiveSelf then return joinPlayer() end -- Furniture may be put where it sat.
    local distance = cat.spot:Distance(player.spot)
    if distance < gap() then cat:Halt() end
    if cat:IsWalking() then return end
    cat:Face(player.spot)
    if distance > gap() * 1.3 then cat:WalkTo(player.spot) end
end

local function adopt()
    cat = Walker.New(world.node, world.camera, { kind = "cat", height = HEIGHT }) -- A name plate would hide the player.
    joinPlayer()
    world.Entered:Add(joinPlayer)
    Events.Frame:Add(follow)
end

local function addStray()
    local stray = Walker.New(town.node, world.camera, { kind = "cat", height = HEIGHT, name = "Stray cat" })
    local haunt = Vector2(layout.cat.x, layout.cat.z)
    stray:Arrive(town.ground, haunt)

    local function dodge()
        sound.Play("pop")
        stray:Say("Hiss! Not so close.")
        stray:WalkTo(stray.spot:Distance(haunt) < 0.5 and haunt + Vector2(0, 1) or haunt)
    end
    local function caught()
        save.Write("hasPet", true)
        adopt()
        cat:Arrive(town.ground, stray.spot)
        cat:Say("Purr... :heart:")
        stray:Destroy()
        quests.Advance("pet")
    end
    town.OnVisit(stray.node, 1.6, 1.3, function() return stray:Beside(world.player, 2.2) end, function()
        stray:Face(world.player.spot)
        world.player:Face(stray.spot)
        lasso.Open {
            node = stray.node, height = 0.45, onTouched = dodge, onCaught = caught,
            text = "Draw a loop round the cat, until your line crosses itself.",
        }
    end)
end

function pet.Start()
    if save.Read("hasPet") then adopt() else addStray() end
end

return pet
