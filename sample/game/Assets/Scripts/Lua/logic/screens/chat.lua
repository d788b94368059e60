-- The chat: a list of bubbles, each as tall as its words. The names of places are links, which walk the player there.
local ui = require "framework.ui"
local widgets = require "framework.widgets"
local Window = require "framework.window"
local quests = require "logic.player.quests"
local session = require "logic.session"
local speech = require "logic.speech"
local town = require "logic.town.town"
local world = require "logic.world"
local Vector2 = Host.Vector2.New

local THEIRS, MINE = 0, 1
local FONT_SIZE, EMOJI_SIZE, TEXT_WIDTH, NAME_HEIGHT, PADDING = 22, 30, 560, 28, Vector2(36, 24)
local LONGEST_LINE, MOST_LINES = 120, 200
local PLACES = { bakery = Vector2(4.5, 3), pond = Vector2(4.6, -3), fountain = Vector2(0, -2), windmill = Vector2(10.8, 4.4) }

local chat = {}
local lines = {}
local window, list, field, ruler

local function withLinks(text)
    return (text:gsub("%a+", function(word)
        return PLACES[word:lower()] and ("<a href=%s>%s</a>"):format(word:lower(), word)
    end))
end

local function visit(_, place)
    if world.place ~= town then return ui.Toast("That is outside, in the town.") end
    window:Close()
    world.player:WalkTo(PLACES[place])
end

local function buildBubble(cell, _, type)
    local corner = type == MINE and ui.TopRight or ui.TopLeft
    local name = ui.Label(cell, {
        fontSize = 17, color = ui.FaintInk, bold = true, align = type == MINE and "MiddleRight" or "MiddleLeft",
        size = { 640, NAME_HEIGHT }, anchor = ui.Top,
    })
    local bubble = ui.Image(cell, {
        sprite = "ui/pill", color = type == MINE and "#d3efdc" or "#fbebd0", size = { 0, 0 }, anchor = corner,
        at = { 0, -NAME_HEIGHT },
    })
    local words = speech.Label(bubble, {
        fontSize = FONT_SIZE, align = "MiddleLeft", size = { TEXT_WIDTH, 0 }, anchor = ui.Left, at = { PADDING.x / 2, 0 },
    })
    words.RaycastTarget = true
    words:AddClickListener(visit)
    return function(_, _, line)
        name.Content, words.Content, bubble.Pane.SizeDelta = line.name, line.text, line.size + PADDING
        words.Transform.Parent:SetSize(1, line.size.y)
    end
end

-- The ruler is a text like those in the bubbles, which is never seen with any words.
local function measure(text)
    ruler.Content = text
    local size = Vector2(math.min(ruler.PreferredWidth, TEXT_WIDTH), ruler.PreferredHeight)
    ruler.Content = ""
    return size
end

local function showLines(toTheEnd)
    local infos = {}
    for index, line in ipairs(lines) do
        line.size = line.size or measure(line.text)
        infos[index] = Framework.IrregularInfo.New(line.type, NAME_HEIGHT + line.size.y + PADDING.y + 6, line)
    end
    list:UpdateIrregularInfo(infos)
    if toTheEnd then list.VerticalScrollPixel = math.huge end
end

local function onHeard(line)
    local type, text = line.playerId == session.playerId and MINE or THEIRS, withLinks(speech.Markup(line.text, EMOJI_SIZE))
    table.insert(lines, { type = type, name = ui.Plain(line.name), text = text })
    if #lines > MOST_LINES then table.remove(lines, 1) end
    if not (list and list.IsAlive) then return end
    local scroll = list:GetComponent(Host.ScrollView)
    local isReadingBack = scroll.Content.Size.y - list.Pane.Size.y - list.VerticalScrollPixel > NAME_HEIGHT
    showLines(type == MINE or not isReadingBack)
end

local function send(text)
    field.Text = ""
    field:Focus()
    if not text:find("%S") then return end
    session.Say(text)
    quests.Advance("chat")
end

local function addInput(body)
    field = ui.Field(body, {
        name = "Words", hint = session.playerId and "Say hello, or ask about the fishing" or "Offline: nobody else will hear you",
        limit = LONGEST_LINE, onSubmit = send, size = { 560, 60 }, anchor = ui.BottomLeft,
    })
    field:Focus()
    ui.Button(body, {
        text = "Send", style = "mint", size = { 128, 60 }, anchor = ui.BottomRight, onClick = function() send(field.Text) end,
    })
end

-- An emoji ends the line that is being typed, or is one by itself.
local function addEmoji(body)
    local row = ui.Row(body, { size = { 700, 52 }, anchor = ui.Bottom, at = { 0, 66 }, spacing = 6, align = "MiddleLeft" })
    for _, name in ipairs(speech.emoji) do
        local code = ":" .. name .. ":"
        local button = ui.Image(row, { name = name, color = "#00000000", size = { 52, 52 } })
        speech.Label(button, { text = speech.Markup(code, 42), fontSize = FONT_SIZE })
        ui.OnClick(button, function() send(field.Text == "" and code or field.Text .. " " .. code) end)
    end
end

function chat.Open()
    window = Window.New { title = "Chat", size = { 756, 580 } }
    local paper = ui.Image(window.body, { sprite = "ui/inset", size = { 700, 372 }, anchor = ui.Top })
    ruler = speech.Label(paper, { fontSize = FONT_SIZE, size = { TEXT_WIDTH, 0 } })
    list = Framework.IrregularLoop.Get(widgets.ScrollView(paper, { size = { 668, 360 } }))
    list:Init(Framework.ScrollDir.Vertical, {}, widgets.Cells(buildBubble))
    showLines(true)
    addEmoji(window.body)
    addInput(window.body)
end

--- Keeps what is said from now on, whether the window is open or not.
function chat.Start() session.Heard:Add(onHeard) end

return chat
