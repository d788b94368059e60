-- The bag: a grid list that turns by pages. What the player has yet to find shows as a shadow.
local assets = require "framework.assets"
local ui = require "framework.ui"
local widgets = require "framework.widgets"
local Window = require "framework.window"
local items = require "logic.player.items"
local quests = require "logic.player.quests"
local world = require "logic.world"
local Color = Framework.ColorUtil.ParseColor

local ROWS, COLUMNS, CELL = 3, 3, 120

local bag = {}
local window, list, card, selected

local function showPicture(image, item)
    image.Sprite, image.Color = assets.Sprite("ui/items/" .. item.id), Color(items.Count(item.id) and "#ffffff" or "#00000022")
end

local function hintFor(item)
    for _, quest in ipairs(quests.all) do
        if quest.reward == item.id then return quest.text .. "." end
    end
end

local function eat()
    items.Add(selected.id, -1)
    window:Close()
    world.player:Say(selected.taste)
end

local function choose(item)
    selected = item
    list:UpdateVisualCells()
    if card then card:Destroy() end
    card = ui.Panel(window.body, { sprite = "ui/inset", size = { 290, 412 }, anchor = ui.TopRight, at = { 0, -5 } }).Node
    local count = items.Count(item.id)
    showPicture(ui.Image(card, { size = { 150, 150 }, at = { 0, 104 } }), item)
    ui.Label(card, { text = count and item.name or "Not found yet", fontSize = 28, bold = true, size = { 270, 40 } })
    local about = count and item.about or hintFor(item)
    ui.Label(card, { text = about, fontSize = 21, align = "UpperCenter", size = { 246, 90 }, at = { 0, -76 } })
    if item.taste and count > 0 then
        ui.Button(card, { text = "Eat one", style = "mint", size = { 170, 58 }, at = { 0, -156 }, onClick = eat })
    end
end

-- A list that runs sideways counts down its columns, and a page reads along its rows.
local function itemAt(index)
    local page, column, row = math.floor(index / (ROWS * COLUMNS)), math.floor(index / ROWS) % COLUMNS, index % ROWS
    return items[(page * ROWS + row) * COLUMNS + column + 1]
end

local function buildCell(cell)
    local slot, item = ui.Image(cell, { sprite = "ui/inset", margin = 5 }), nil
    local picture = ui.Image(slot, { margin = 16 })
    local count = ui.Label(slot, { fontSize = 20, bold = true, align = "LowerRight", margin = 9 })
    local mark = ui.Image(slot, { sprite = "ui/frame", color = "#f2786d" })
    ui.OnClick(slot, function() choose(item) end)
    return function(index)
        item = itemAt(index)
        showPicture(picture, item)
        slot.Node.Name, count.Content, mark.Enabled = item.id, item.taste and items.Count(item.id) or "", item == selected
    end
end

local function addPaging(body)
    local row = ui.Row(body, { size = { COLUMNS * CELL, 52 }, anchor = ui.BottomLeft })
    local pages = list.Node:AddComponent(Framework.ScrollRectTransition)
    local function addArrow(icon, step)
        local function turn() pages:SetPage(list.CurrPage + step, true) end
        return ui.IconButton(row, { icon = icon, size = { 52, 52 }, onClick = turn })
    end
    local back, label, forward = addArrow("back", -1), ui.Label(row, { size = { 140, 52 }, fontSize = 22 }), addArrow("next", 1)
    pages.IsMoveDock, pages.DragMoveNextRatio = true, 0.2
    pages:AddDockListener(function(dock)
        label.Content = ("Page %d of %d"):format(dock + 1, list.TotalPage)
        back.Interactable, forward.Interactable = dock > 0, dock + 1 < list.TotalPage
    end)
end

function bag.Open()
    window, card = Window.New { title = "Bag", size = { 724, 504 } }, nil
    local view = widgets.ScrollView(window.body, { size = { COLUMNS * CELL, ROWS * CELL }, anchor = ui.TopLeft, sideways = true })
    list = Framework.ScrollRectLoop.Get(view)
    list:InitFix(Framework.ScrollDir.Horizontal, CELL, CELL, 0, 0, ROWS, widgets.Cells(buildCell))
    list.TotalCellNum = #items
    addPaging(window.body)
    choose(items[1])
end

return bag
