-- The album: a waterfall list of pictures in their own shapes. A tap shows one large.
local ui = require "framework.ui"
local widgets = require "framework.widgets"
local Window = require "framework.window"
local photos = require "logic.player.photos"
local viewfinder = require "logic.screens.viewfinder"
local Vector2 = Host.Vector2.New

local COLUMNS, WIDTH, GAP, BORDER, CAPTION = 4, 208, 12, 12, 38
local LARGE = 440
local POSTCARD, OWN = 0, 1 -- They are shown in different ways, so each has cells of its own.

local album = {}
local list

local function showAll()
    local infos = {}
    for index, photo in ipairs(photos.all) do
        local height = (WIDTH - 2 * BORDER) * photo.shape + BORDER + CAPTION
        infos[index] = Framework.FallInfo.New(photo.id and OWN or POSTCARD, height, { photo })
    end
    list:SetCellInfos(infos)
end

local function showLarge(index)
    local photo = photos.all[index]
    local width = LARGE / photo.shape
    local window = Window.New { title = photo.caption, size = { math.max(width + 56, 440), LARGE + 150 } }
    photos.Show(photo, ui.Image(widgets.Clip(window.body, { sprite = "ui/inset", size = { width, LARGE }, anchor = ui.Top }), {}))
    ui.Button(window.body, {
        text = "Throw away", style = "cream", fontSize = 20, size = { 170, 52 }, anchor = ui.Bottom,
        onClick = function()
            window:Close()
            photos.Delete(index)
            showAll()
        end,
    })
end

local function buildCard(cell)
    local card, shown = ui.Image(cell, { sprite = "ui/inset" }), nil
    local picture = ui.Image(card, {})
    picture.Pane.OffsetMin, picture.Pane.OffsetMax = Vector2(BORDER, CAPTION), Vector2(-BORDER, -BORDER)
    local caption = ui.Label(card, { fontSize = 18, size = { WIDTH, CAPTION }, anchor = ui.Bottom, at = { 0, 2 } })
    ui.OnClick(card, function() showLarge(shown) end)
    return function(index, _, values)
        shown, card.Node.Name, caption.Content = index + 1, values[0].caption, values[0].caption
        photos.Show(values[0], picture)
    end
end

function album.Open()
    local window = Window.New { title = "Album", size = { 924, 580 } }
    local view = widgets.ScrollView(window.body, { size = { COLUMNS * (WIDTH + GAP) - GAP, 426 }, anchor = ui.Top })
    list = PjVumo.FallScrollLoop.Get(view)
    list:Init(Framework.ScrollDir.Vertical, WIDTH, GAP, GAP, COLUMNS, widgets.Cells(buildCard))
    showAll()
    ui.Button(window.body, {
        text = "Take a photo", style = "mint", size = { 240, 60 }, anchor = ui.Bottom,
        onClick = function()
            window:Close()
            viewfinder.Open(album.Open)
        end,
    })
end

return album
