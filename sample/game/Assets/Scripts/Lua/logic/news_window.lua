local ui = require "framework.ui"
local Window = require "framework.window"
local news = require "logic.news"
local quests = require "logic.player.quests"

local newsWindow = {}

function newsWindow.Open()
    local body = Window.New { title = "Town news", size = { 680, 370 } }.body
    ui.Label(body, { text = news.headline, fontSize = 32, bold = true, size = { 620, 56 }, anchor = ui.Top })
    local paper = ui.Panel(body, { sprite = "ui/inset", size = { 620, 216 }, anchor = ui.Bottom })
    ui.Label(paper, { text = news.text, margin = 24 })
    quests.Advance("news")
end

return newsWindow
