-- The settings: tabs, each with a page of captioned rows.
local sound = require "framework.sound"
local ui = require "framework.ui"
local widgets = require "framework.widgets"
local Window = require "framework.window"
local items = require "logic.player.items"
local options = require "logic.player.options"
local quests = require "logic.player.quests"
local session = require "logic.session"

local WIDTH, ROW_HEIGHT, CONTROL_WIDTH = 620, 72, 380

local settings = {}

local function addRow(page, caption)
    local row = ui.Node(page, { name = caption, size = { WIDTH, ROW_HEIGHT }, anchor = ui.Top })
    row.Pane.AnchoredPosition = Host.Vector2.New(0, -ROW_HEIGHT * (page.Transform.ChildCount - 1))
    ui.Label(row, { text = caption, align = "MiddleLeft" })
    return row
end

local function setterOf(name) return function(value) options.Set(name, value) end end

local function addSwitch(page, caption, name)
    widgets.Switch(addRow(page, caption), { anchor = ui.Right, value = options.values[name], onChange = setterOf(name) })
end

local function addSlider(page, caption, name)
    return widgets.Slider(addRow(page, caption), {
        size = { CONTROL_WIDTH, 48 }, anchor = ui.Right, value = options.values[name], onChange = setterOf(name),
    })
end

local function addBar(page, caption, value, total)
    return widgets.Bar(addRow(page, caption), { size = { CONTROL_WIDTH, 32 }, anchor = ui.Right, value = value, total = total })
end

local function soundPage(page)
    addSwitch(page, "Music", "music")
    addSlider(page, "Music volume", "musicVolume")
    addSwitch(page, "Effects", "effects")
    local effects = addSlider(page, "Effects volume", "effectsVolume")
    Framework.UIClickTrigger.Get(effects.Node):AddClickUpListener(function() sound.Play("pop") end, nil, nil)
end

local function playerPage(page)
    local field = ui.Field(addRow(page, "Catchphrase"), {
        name = "Phrase", text = options.values.catchphrase, hint = "Said at a tap on your portrait", limit = 40,
        size = { CONTROL_WIDTH, 60 }, anchor = ui.Right,
    })
    Framework.InputFieldAdapter.Get(field.Node):AddOnValueChanged(setterOf("catchphrase"))
    addBar(page, "Quests done", quests.CountDone(quests.all), #quests.all)
    addBar(page, "Things found", items.Found(), #items)
    local seconds, baked = items.Oven()
    addBar(page, "Poppy's next bun"):StartTime(seconds, baked, true, true)
end

local function developerPage(page)
    local function addFact(caption, text) ui.Label(addRow(page, caption), { text = text, align = "MiddleRight" }) end
    addFact("Version", Framework.VersionMgr.Instance.localVersion or "Editor")
    addFact("Game server", session.playerId and "Connected" or "Out of reach")
    addSwitch(page, "Performance overlay", "overlay")
    ui.Label(addRow(page, ""), {
        text = "It waits behind a button at the screen's right edge, and shows the frame rate, the memory and the ping.",
        fontSize = 20, color = ui.FaintInk, align = "UpperLeft",
    })
end

local TABS = {
    { text = "Sound", fill = soundPage },
    { text = "You", fill = playerPage },
    { text = "Developer", fill = developerPage },
}

function settings.Open()
    local body, page = Window.New { title = "Settings", size = { 720, 446 }, onClose = options.Save }.body, nil
    widgets.Tabs(body, {
        tabs = TABS, size = { WIDTH, 56 }, anchor = ui.Top,
        onSelect = function(tab)
            if page then page:Destroy() end
            page = ui.Node(body, { name = "Page", size = { WIDTH, 4 * ROW_HEIGHT }, anchor = ui.Bottom })
            tab.fill(page)
        end,
    })
end

return settings
