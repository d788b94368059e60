-- A panel over the shaded game, with a title and a close button. Its widgets go into `body`.
--
--     local window = Window.New { title = "Bag", size = { 700, 480 }, onClose = function() ... end }
--     ui.Label(window.body, { text = "Empty" })
local ui = require "framework.ui"

local Window = require "framework.class" "Window"

function Window:Init(options)
    self.onClose = options.onClose
    self.node = ui.Node(ui.layers.Windows, { name = options.title })
    ui.Shade(self.node, "#3a2c2266")
    self.panel = ui.Panel(self.node, { name = "Panel", size = options.size, at = options.at or { 0, -12 } }).Node
    self.body = ui.Node(self.panel, { name = "Body" })
    self.body.Pane.OffsetMin, self.body.Pane.OffsetMax = Host.Vector2.New(28, 34), Host.Vector2.New(-28, -50)

    local ribbon = ui.Image(self.panel, { sprite = "ui/button-butter", size = { 300, 64 }, anchor = ui.Top, at = { 0, 28 } })
    ui.Label(ribbon, { text = options.title, fontSize = 30, bold = true, at = { 0, 3 } })
    ui.IconButton(self.panel, {
        name = "Close", icon = "close", sprite = "ui/button-coral", size = { 58, 58 }, anchor = ui.TopRight, at = { 14, 16 },
        onClick = function() self:Close() end,
    })
    PjVumo.TweenHelper.ZoomEffect(self.panel)
end

function Window:Close()
    self.node:Destroy()
    if self.onClose then self.onClose() end
end

return Window
