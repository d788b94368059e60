-- What people say, as it is shown: with rude words masked, and with ":smile:" and its like as moving emoji.
local assets = require "framework.assets"
local ui = require "framework.ui"

local speech = { emoji = { "smile", "laugh", "heart", "wave", "sad", "sleepy" } }
local filter

local function masked(text)
    if not filter then
        filter = Framework.DirtyWordFilter.New()
        filter:AddContentFolio(assets.Get("ui/forbidden-words.txt"))
    end
    local isRude, result = filter:Filter(text)
    return isRude and result or text
end

--- The rich text for anyone's words.
function speech.Markup(text, emojiSize)
    text = ui.Plain(masked(text))
    for _, name in ipairs(speech.emoji) do
        text = text:gsub(":" .. name .. ":", ("<quad name=%s size=%d width=1 des=0 />"):format(name, emojiSize))
    end
    return text
end

--- Like ui.Label, for a text with emoji and links. Options: text (rich), fontSize, align.
function speech.Label(parent, options)
    local label = assets.Spawn("ui/rich-text", ui.Node(parent, options)):GetComponent(UIGraphicText)
    label.Pane:Stretch()
    label.Content, label.FontSize, label.RaycastTarget = options.text or "", options.fontSize, false
    label.Alignment = Host.Alignment[options.align or "MiddleCenter"]
    return label
end

return speech
