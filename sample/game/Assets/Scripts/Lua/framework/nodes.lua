-- Short ways to make the nodes of a scene.
local assets = require "framework.assets"

local nodes = {}

--- A new node at its parent's origin, with components of the given classes.
function nodes.Add(parent, name, ...)
    local node = Host.SceneNode.New(name, ...)
    node.Transform:SetParent(parent.Transform, false)
    return node
end

function nodes.Find(node, path) return node.Transform:Find(path).Node end

--- Answers the renderer of a new node that shows a picture.
function nodes.Sprite(parent, picture, material)
    local renderer = nodes.Add(parent, picture:match("[^/]+$")):AddComponent(Host.SpriteRenderer)
    renderer.Sprite = assets.Sprite(picture)
    if material then renderer.SharedMaterial = material end
    return renderer
end

return nodes
