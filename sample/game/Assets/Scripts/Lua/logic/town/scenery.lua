-- Stands the layout's props on the ground.
local assets = require "framework.assets"
local nodes = require "framework.nodes"
local ground = require "logic.town.ground"
local layout = require "logic.town.layout"
local Vector2 = Host.Vector2.New

local scenery = {}

-- A walker's spot is at its feet, and its body reaches this far to either side and toward and away from the camera: so
-- far it keeps from what blocks, or it would stand in the middle of it.
local REACH_ACROSS, REACH_DEPTH = 0.35, 0.15

local function eachProp(visit)
    for name, spots in pairs(layout.props) do
        for index = 1, #spots, 2 do visit(name, layout.kinds[name], Vector2(spots[index], spots[index + 1])) end
    end
end

local function materialFor(name, kind)
    local material = assets.Get("town/prop.mat")
    if not kind.lit then return material end
    material = Host.Material.New(material)
    material:EnableKeyword("NIGHT_TEXTURE")
    material:SetTexture("_NightTex", assets.Get("town/" .. name .. "-night.png", Host.Texture2D))
    return material
end

local function stand(node, spot)
    local order = ground.Place(node, spot)
    local renderers = node:GetComponentsInChildren(Host.Renderer, true)
    for index = 0, renderers.Length - 1 do renderers[index].SortingOrder = order + index end
end

--- Whether a walker can stand there: `blocks` reaches from a quarter of a unit before a prop's spot to its depth behind.
function scenery.IsFree(x, z)
    local pond = layout.pond
    local free = ((x - pond.x) / pond.width) ^ 2 + ((z - pond.z) / pond.depth) ^ 2 > 0.25
    eachProp(function(_, kind, spot)
        if not kind.blocks then return end
        local width, depth = unpack(kind.blocks)
        if math.abs(x - spot.x) < width / 2 + REACH_ACROSS
            and z > spot.y - 0.25 - REACH_DEPTH and z < spot.y + depth + REACH_DEPTH then
            free = false
        end
    end)
    return free
end

--- Answers the props by the name of their kind, each as its node and its spot; of several, the last.
function scenery.Build(parent)
    local props = {}
    eachProp(function(name, kind, spot)
        local node = nodes.Sprite(parent, "town/" .. name, materialFor(name, kind)).Node
        props[name] = { node = node, spot = spot, part = kind.part and assets.Spawn("town/" .. kind.part, node) }
        stand(node, spot)
    end)
    stand(assets.Spawn("town/ducks", parent), Vector2(layout.pond.x, layout.pond.z))
    return props
end

return scenery
