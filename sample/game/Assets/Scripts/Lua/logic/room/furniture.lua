-- The player's furniture, and where it stands, which is kept in the local storage.
local save = require "framework.save"
local floor = require "logic.room.floor"
local Piece = require "logic.room.piece"

local KEY = "furniture"
local KINDS = {
    { name = "bed", size = { 4, 3 } },
    { name = "sofa", size = { 2, 3 } },
    { name = "table", size = { 2, 2 } },
    { name = "shelf", size = { 1, 2 } },
    { name = "lamp", size = { 1, 1 } },
    { name = "plant", size = { 1, 1 } },
}
local FIRST_LAYOUT = { bed = { x = 0, y = 0 }, lamp = { x = 0, y = 3 }, sofa = { x = 0, y = 8 }, plant = { x = 6, y = 0 } }

local furniture = { pieces = {} }

--- The cells before the door stay clear.
function furniture.IsCellFree(x, y) return floor.walkData:IsWalkable(x, y) and not (x >= 8 and x <= 10 and y <= 1) end

function furniture.Fits(piece, place)
    for _, cell in ipairs(piece:CellsAt(place)) do
        if not furniture.IsCellFree(unpack(cell)) then return false end
    end
    return true
end

--- The foremost piece whose picture is at a point.
function furniture.At(point)
    local found
    for _, piece in ipairs(furniture.pieces) do
        if piece:Covers(point) and (not found or piece.renderer.SortingOrder > found.renderer.SortingOrder) then found = piece end
    end
    return found
end

function furniture.Load(parent)
    local layout = save.Read(KEY, FIRST_LAYOUT)
    for index, kind in ipairs(KINDS) do
        furniture.pieces[index] = Piece.New(parent, kind)
        furniture.pieces[index]:SetPlace(layout[kind.name])
    end
end

function furniture.Save()
    local layout = {}
    for _, piece in ipairs(furniture.pieces) do layout[piece.name] = piece.place end
    save.Write(KEY, layout)
end

return furniture
