-- A villager's lines, typed out beside their picture. A tap completes a line, and the next tap goes on.
local ui = require "framework.ui"
local Studio = require "logic.studio"

local SECONDS_A_LETTER = 0.025

local dialogue = {}

--- The speaker has a name, an outfit and lines. The function is called after the last.
function dialogue.Open(speaker, onDone)
    local screen, close = ui.Screen("Dialogue")
    local shade = ui.Shade(screen, "#00000000")
    local panel = ui.Image(screen, { sprite = "ui/panel", size = { 900, 170 }, anchor = ui.Bottom, at = { 0, 24 } })
    Studio.New(panel, {
        size = { 220, 250 }, anchor = ui.BottomLeft, at = { 8, 12 }, outfit = speaker.outfit, view = { 0, 1.45, 1 },
    })
    local ribbon = ui.Image(panel, { sprite = "ui/button-butter", size = { 240, 52 }, anchor = ui.TopLeft, at = { 236, 26 } })
    ui.Label(ribbon, { text = speaker.name, bold = true, at = { 0, 3 } })
    local text = ui.Label(panel, { fontSize = 27, align = "UpperLeft", size = { 620, 90 }, at = { 104, -10 } })
    local arrow = ui.Image(panel, { sprite = "ui/icons/next", size = { 32, 32 }, anchor = ui.BottomRight, at = { -24, 26 } })
    local writer, shown = TextTypeWriter.Get(text.Node), 0
    writer:SetShowAllCallback(function() arrow.Enabled = true end)

    local function goOn()
        if writer.isActive then return writer:ShowAll() end
        shown, arrow.Enabled = shown + 1, false
        if speaker.lines[shown] then return writer:Init(speaker.lines[shown], SECONDS_A_LETTER) end
        close()
        onDone()
    end
    ui.OnClick(shade, goOn)
    PjVumo.TweenHelper.ZoomEffect(panel.Node)
    goOn()
end

return dialogue
