-- What stays on the screen: the player's card, the buttons of the place at the top, and the menu at the bottom.
local ui = require "framework.ui"
local menu = require "logic.menu"
local options = require "logic.player.options"
local portrait = require "logic.player.portrait"
local session = require "logic.session"
local world = require "logic.world"

local hud = {}

local function greet()
    world.player.character:Wave()
    if options.values.catchphrase ~= "" then world.player:Say(options.values.catchphrase) end
end

local function addCard()
    local card = ui.Panel(ui.layers.Hud, { name = "Card", size = { 290, 84 }, anchor = ui.TopLeft, at = { 18, -16 } })
    ui.OnClick(portrait.Show(card, { name = "Portrait", size = { 92, 92 }, anchor = ui.Left, at = { -6, 2 } }), greet)
    local name = ui.Label(card, { text = ui.Plain(session.name), bold = true, align = "MiddleLeft", at = { 96, 18 } })
    local status = ui.Label(card, { fontSize = 17, align = "MiddleLeft", at = { 96, -10 } })
    card.Pane:SetSize(0, math.max(250, name.PreferredWidth + 124))

    local function showStatus()
        status.Content = session.playerId and "<color=#55a366>●</color> Online" or "<color=#bfb5a8>●</color> Playing offline"
    end
    session.Changed:Add(showStatus)
    showStatus()
end

local function addMenu()
    hud.menu = ui.Row(ui.layers.Hud, {
        name = "Menu", size = { 1000, 80 }, anchor = ui.BottomRight, at = { -24, 30 }, spacing = 16, align = "MiddleRight",
    })
    for _, entry in ipairs(menu) do
        local function open()
            world.player:Halt() -- Or whatever they were walking to would open over the window.
            require(entry.module).Open()
        end
        ui.IconButton(hud.menu, { text = entry.text, icon = entry.icon, onClick = open })
    end
end

--- Shows the buttons of the place that the player is in, as they are now: each has a text, an icon and onClick.
function hud.Refresh()
    if hud.actions then hud.actions:Destroy() end
    hud.actions = ui.Row(ui.layers.Hud, {
        name = "Actions", size = { 400, 80 }, anchor = ui.TopRight, at = { -24, -16 }, spacing = 16, align = "MiddleRight",
    })
    for _, action in ipairs(world.place.Actions()) do
        ui.IconButton(hud.actions, {
            text = action.text, icon = action.icon,
            onClick = function()
                action.onClick()
                hud.Refresh()
            end,
        })
    end
end

function hud.Start()
    addCard()
    addMenu()
    hud.Refresh()
    world.Entered:Add(hud.Refresh)
end

return hud
