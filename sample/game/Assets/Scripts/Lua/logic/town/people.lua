-- The villagers, and the other players that the game server tells of.
local Character = require "logic.character"
local ground = require "logic.town.ground"
local layout = require "logic.town.layout"
local network = require "logic.network"
local session = require "logic.session"
local dialogue = require "logic.story.dialogue"
local Walker = require "logic.walker"
local world = require "logic.world"
local Vector2 = Host.Vector2.New

local REPORT_SECONDS, GUEST_TAG = 0.1, "#4f93bd"

local people = {}
local walkers, names = {}, {} -- By player id.
local reported, nextReport = nil, 0

--- The player has walked up to a villager. The function is called when they have had their say.
function people.Talk(villager, onDone)
    villager:Face(world.player.spot)
    world.player:Face(villager.spot)
    villager.character:Wave()
    dialogue.Open(villager.entry, onDone)
end

local function reportPosition()
    local spot, now = world.player.spot, Host.Time.GameTime
    if session.playerId and world.player.ground == ground and spot ~= reported and now >= nextReport then
        reported, nextReport = spot, now + REPORT_SECONDS
        network.Move(spot.x, 0, spot.y)
    end
end

local function isInTown(x, z)
    local bounds = layout.bounds
    return x >= bounds.left and x <= bounds.right and z >= bounds.near and z <= bounds.far
end

-- The server does not tell what a player wears, but everyone should see the same.
local function outfitFor(playerId)
    local function pick(choices) return choices[playerId % #choices + 1] end
    return { hair = pick(Character.Wardrobe.hair), top = pick(Character.Wardrobe.top) }
end

local function dismiss(playerId)
    if walkers[playerId] then walkers[playerId]:Destroy() end
    walkers[playerId], names[playerId] = nil, nil
end

local function followGuests(parent)
    session.Met:Add(function(playerId, name) names[playerId] = name end)
    session.Left:Add(dismiss)
    session.Moved:Add(function(playerId, x, z)
        if not isInTown(x, z) then return end
        if walkers[playerId] then return walkers[playerId]:WalkStraightTo(Vector2(x, z)) end
        local guest = { name = names[playerId], color = GUEST_TAG, outfit = outfitFor(playerId) }
        walkers[playerId] = Walker.New(parent, world.camera, guest)
        walkers[playerId]:Arrive(ground, Vector2(x, z))
    end)
    session.Changed:Add(function()
        reported = nil
        for playerId in pairs(names) do dismiss(playerId) end
    end)
end

--- Answers the villagers.
function people.Start(parent)
    local villagers = {}
    for index, entry in ipairs(layout.villagers) do
        local villager = Walker.New(parent, world.camera, entry)
        villager:Arrive(ground, Vector2(entry.x, entry.z))
        villager.entry, villagers[index], walkers[entry.id] = entry, villager, villager
    end
    followGuests(parent)
    session.Heard:Add(function(line)
        local speaker = line.playerId == session.playerId and world.player or walkers[line.playerId]
        if speaker then speaker:Say(line.text) end
    end)
    Events.Frame:Add(reportPosition)
    return villagers
end

return people
