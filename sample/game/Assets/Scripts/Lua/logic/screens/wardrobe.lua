-- The wardrobe: the player tries things on in a photo studio, and walks out in them.
local nodes = require "framework.nodes"
local ui = require "framework.ui"
local widgets = require "framework.widgets"
local Window = require "framework.window"
local Character = require "logic.character"
local outfit = require "logic.player.outfit"
local photos = require "logic.player.photos"
local quests = require "logic.player.quests"
local Studio = require "logic.studio"
local Vector2, Vector3 = Host.Vector2.New, Host.Vector3.New

local STAGE, STAGE_VIEW, PHOTO = { 340, 400 }, { 0, 1.2, 1.55 }, Vector2(680, 800)
local BACKDROP_HEIGHT = 8
local TABS = {
    { text = "Hats", kind = "hat", view = { 0, 1.55, 0.85 }, optional = true },
    { text = "Hair", kind = "hair", view = { 0, 1.35, 0.85 }, tip = "Your portrait follows your looks." },
    { text = "Tops", kind = "top", view = { 0, 0.92, 1 } },
    { text = "Skirts", kind = "skirt", view = { 0, 0.92, 1 }, optional = true, tip = "Take a walk to see it swing." },
    { text = "Props", kind = "prop", view = { 0.1, 1.05, 1.15 }, optional = true, tip = "Hold on tight when you wave." },
}

local wardrobe = {}
local clothes, model

local function addStage(body)
    local stage = widgets.Clip(body, { sprite = "ui/inset", size = STAGE, anchor = ui.TopLeft })
    local studio = Studio.New(stage, { size = STAGE, view = STAGE_VIEW, outfit = clothes })
    ui.Image(body, { sprite = "ui/frame", color = ui.Ink, size = { 344, 404 }, anchor = ui.TopLeft, at = { -2, 2 } })
    local backdrop, scale = nodes.Sprite(stage, "ui/studio"), 2 * STAGE_VIEW[3] / BACKDROP_HEIGHT
    studio:Add(backdrop.Node)
    backdrop.SortingOrder, backdrop.Transform.LocalPosition = -10, Vector3(0, STAGE_VIEW[2], 0)
    backdrop.Transform.LocalScale = Vector3(scale, scale, 1)
    model = studio.character

    local row = ui.Row(body, { size = { STAGE[1], 56 }, anchor = ui.BottomLeft, spacing = 8 })
    local function addButton(text, style, onClick)
        return ui.Button(row, { text = text, style = style, size = { 108, 56 }, fontSize = 22, onClick = onClick })
    end
    addButton("Walk", "sky", function() model:Play(model.looping == "walk" and "idle" or "walk") end)
    addButton("Wave", "sky", function() model:Wave() end)
    addButton("Photo", "mint", function()
        photos.Take(studio.camera, PHOTO, PHOTO, "Looking good")
        quests.Advance("studio")
    end)
end

local function addChoices(shelf, tab)
    local names = { unpack(Character.Wardrobe[tab.kind]) }
    if tab.optional then table.insert(names, "none") end
    local marks = {}
    local function markWorn()
        for name, mark in pairs(marks) do mark.Enabled = name == (clothes[tab.kind] or "none") end
    end

    for index, name in ipairs(names) do
        local at, garment = { (index - 1) % 3 * 178, -math.floor((index - 1) / 3) * 204 }, name ~= "none" and name or nil
        local card = ui.Image(shelf, { name = name, sprite = "ui/inset", size = { 166, 192 }, anchor = ui.TopLeft, at = at })
        local shown = outfit.With({ hair = clothes.hair, top = clothes.top }, tab.kind, garment)
        Studio.New(card, { size = { 150, 146 }, anchor = ui.Top, at = { 0, -6 }, view = tab.view, outfit = shown }):HoldStill()
        ui.Label(card, { text = name:gsub("^.", string.upper), fontSize = 20, size = { 160, 44 }, anchor = ui.Bottom })
        marks[name] = ui.Image(card, { sprite = "ui/frame", color = "#f2786d" })
        ui.OnClick(card, function()
            clothes = outfit.With(clothes, tab.kind, garment)
            model:Dress(clothes, true)
            markWorn()
        end)
    end
    markWorn()
    ui.Label(shelf, { text = tab.tip, color = ui.FaintInk, fontSize = 22, size = { 500, 192 }, anchor = ui.Bottom })
end

local function walkOut()
    if clothes == outfit.worn then return end
    outfit.Wear(clothes)
    quests.Advance("outfit")
end

function wardrobe.Open()
    clothes = outfit.worn
    local body, shelf = Window.New { title = "Wardrobe", size = { 942, 552 }, onClose = walkOut }.body, nil
    addStage(body)
    widgets.Tabs(body, {
        tabs = TABS, size = { 522, 56 }, anchor = ui.TopRight,
        onSelect = function(tab)
            if shelf then shelf:Destroy() end
            shelf = ui.Node(body, { name = "Shelf", size = { 522, 396 }, anchor = ui.BottomRight })
            addChoices(shelf, tab)
        end,
    })
end

return wardrobe
