-- A piece of furniture. Its `place` is the cell of its back corner and whether it is turned, or nil while it is put away.
local nodes = require "framework.nodes"
local floor = require "logic.room.floor"
local Vector2, Vector3 = Host.Vector2.New, Host.Vector3.New

local Piece = require "framework.class" "Piece"

--- The kind has the name of its picture, and its size in cells.
function Piece:Init(parent, kind)
    self.name, self.size = kind.name, kind.size
    self.renderer = nodes.Sprite(parent, "room/" .. kind.name)
    self.node = self.renderer.Node
    self.node:AddComponent(PjVumo.FurSymble)
end

--- The cells that it covers in a place, each as { x, y }.
function Piece:CellsAt(place)
    local cells, width, depth = {}, unpack(self.size)
    if place.turned then width, depth = depth, width end
    for x = place.x, place.x + width - 1 do
        for y = place.y, place.y + depth - 1 do table.insert(cells, { x, y }) end
    end
    return cells
end

--- Draws it in a place, whether or not it may stand there.
function Piece:ShowAt(place)
    self.node:SetActive(place ~= nil)
    if not place then return end
    local cells = self:CellsAt(place)
    local back, front = floor.SpotOf(place.x, place.y), floor.SpotOf(unpack(cells[#cells]))
    floor.Place(self.node, back + Vector2(0, floor.walkData.height))
    self.node.Transform.LocalScale = Vector3(place.turned and -1 or 1, 1, 1)
    self.renderer.SortingOrder = floor.OrderAt((back + front) / 2)
end

function Piece:SetBlocking(blocking)
    for _, cell in ipairs(self.place and self:CellsAt(self.place) or {}) do
        floor.walkData:setTempWalkable(cell[1], cell[2], not blocking)
    end
end

function Piece:SetPlace(place)
    self:SetBlocking(false)
    self.place = place
    self:SetBlocking(true)
    self:ShowAt(place)
end

function Piece:Covers(point)
    return self.place ~= nil and self.renderer.Bounds:Contains(Vector3(point.x, point.y, 0))
end

return Piece
