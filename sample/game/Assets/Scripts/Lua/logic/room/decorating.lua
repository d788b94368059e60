-- Furnishing the room: a piece is dragged over green and red cells, turned by a tap, and put out or away from the tray.
local nodes = require "framework.nodes"
local sound = require "framework.sound"
local ui = require "framework.ui"
local quests = require "logic.player.quests"
local floor = require "logic.room.floor"
local furniture = require "logic.room.furniture"
local world = require "logic.world"

local FLOOR, FREE, TAKEN = 1, 0, 1
local GRID_ORDER, HELD_ORDER = -50, 9000
local LIFT = Host.Vector3.New(0, 0.22, 0) -- A held piece floats, so that its cells show.

local decorating = { isOn = false }
local screen, marks, cells
local held -- The piece under the finger, where it was grabbed, and where it would go.

local function pointUnder(pointer)
    return world.camera:ScreenPointToRay(pointer.Position).Origin
end

local function showHeld()
    cells:clearPlane()
    for _, cell in ipairs(held and held.piece:CellsAt(held.place) or {}) do
        local spot = floor.SpotOf(unpack(cell))
        cells:setCell(spot.x, spot.y, furniture.IsCellFree(unpack(cell)) and FREE or TAKEN)
    end
    cells:drawPlane()
    if not held then return end
    held.piece:ShowAt(held.place)
    held.piece.node.Transform:Translate(LIFT)
    held.piece.renderer.SortingOrder = HELD_ORDER
end

local function grab(pointer)
    local piece = furniture.At(pointUnder(pointer))
    if held or not piece then return end
    local x, y = floor.CellAt(pointUnder(pointer))
    held = { piece = piece, place = piece.place, home = piece.place, x = x - piece.place.x, y = y - piece.place.y }
    piece:SetPlace(nil)
    piece.renderer.Color = Host.Color.New(1, 1, 1, 0.8)
    showHeld()
end

local function drag(pointer)
    if not held then return end
    local x, y = floor.CellAt(pointUnder(pointer))
    held.place, held.wasDragged = { x = x - held.x, y = y - held.y, turned = held.home.turned }, true
    showHeld()
end

local function drop()
    if not held then return end
    local piece, place = held.piece, held.place
    if not held.wasDragged then place = { x = place.x, y = place.y, turned = not place.turned } end
    local fits = furniture.Fits(piece, place)
    if fits then sound.Play("pop") else ui.Toast("It does not fit there.") end
    piece:SetPlace(fits and place or held.home)
    if fits then quests.Advance("furniture") end
    piece.renderer.Color = Host.Color.New(1, 1, 1, 1)
    held = nil
    showHeld()
    furniture.Save()
end

local function freePlaceNearTheMiddle(piece)
    local best, least = nil, math.huge
    for x = 0, floor.size - 1 do
        for y = 0, floor.size - 1 do
            local place, distance = { x = x, y = y }, (x - 5) ^ 2 + (y - 5) ^ 2
            if distance < least and furniture.Fits(piece, place) then best, least = place, distance end
        end
    end
    return best
end

local function addTray()
    local tray = ui.Panel(screen, { name = "Tray", size = { 216, 400 }, anchor = ui.Left, at = { 18, -10 } })
    ui.Label(tray, { text = "Furniture", bold = true, size = { 200, 56 }, anchor = ui.Top })
    for index, piece in ipairs(furniture.pieces) do
        local at = { (index - 1) % 2 * 94 + 18, -math.floor((index - 1) / 2) * 106 - 56 }
        local slot = ui.Image(tray, { name = piece.name, sprite = "ui/inset", size = { 86, 98 }, anchor = ui.TopLeft, at = at })
        local picture = ui.Image(slot, { sprite = "room/" .. piece.name, margin = 8 })
        picture.PreserveAspect = true
        local function refresh() picture.Renderer.Alpha = piece.place and 0.3 or 1 end
        ui.OnClick(slot, function()
            piece:SetPlace(not piece.place and freePlaceNearTheMiddle(piece) or nil)
            furniture.Save()
            refresh()
        end)
        refresh()
    end
end

local function addMarks(parent)
    marks = nodes.Add(parent, "Marks")
    local last, grid = floor.size - 1, nodes.Add(marks, "Grid"):AddComponent(PjVumo.RoomFurPlaneRect)
    local front, left, back, right = floor.SpotOf(last, last), floor.SpotOf(last, 0), floor.SpotOf(0, 0), floor.SpotOf(0, last)
    grid:setRect(FLOOR, false, front.x, front.y, left.x, left.y, back.x, back.y, right.x, right.y, floor.size, floor.size)
    grid.Node:GetOrAddComponent(Host.MeshRenderer).SortingOrder = GRID_ORDER
    cells = nodes.Add(marks, "Cells"):AddComponent(PjVumo.RoomFurPlane)
    cells:setFurInfo(FLOOR, false)
    cells:setColor("#3fbf5fdd", "#f0443add")
    cells.Node:GetComponent(Host.MeshRenderer).SortingOrder = HELD_ORDER - 1
end

function decorating.Start(roomNode)
    decorating.isOn = true
    addMarks(roomNode)
    screen = ui.Node(ui.layers.Touch, { name = "Decorating" })
    local pad = ui.Shade(screen, "#ffffff00").Node
    Framework.UIClickTrigger.Get(pad):AddClickDownListener(grab, nil, nil)
    Framework.UIClickTrigger.Get(pad):AddClickUpListener(drop, nil, nil)
    Framework.UIDragTrigger.Get(pad):AddDragListener(drag, nil, nil)
    addTray()
    ui.Toast("Drag a piece to move it, or tap it to turn it.")
end

function decorating.Stop()
    drop()
    decorating.isOn = false
    screen:Destroy()
    marks:Destroy()
end

return decorating
