-- A step of a tutorial: the screen is dimmed and deaf but for one button, with a tip above it.
local ui = require "framework.ui"

local RADIUS = 60

local guide = {}

--- Calls the function when the button has been clicked, or the player has declined.
function guide.PointAt(button, text, onDone)
    local shade = ui.Shade(ui.layers.Top, "#3a2c2299")
    local mask = PjVumo.GuideMask.Get(shade.Node)
    local tip = ui.Panel(shade, { name = "Tip", size = { 440, 190 }, anchor = ui.BottomLeft })
    local arrow = ui.Image(tip, { sprite = "ui/pointer", size = { 48, 48 }, anchor = ui.Bottom })
    ui.Label(tip, { text = text, size = { 400, 80 }, anchor = ui.Top, at = { 0, -20 } })
    local fitted

    -- The mask counts from its own corner, and keeps its rectangles when the window changes size.
    local function follow()
        arrow.Pane.AnchoredPosition = Host.Vector2.New(0, -52 + 5 * math.sin(Host.Time.GameTime * 6))
        local corners, size = button.Pane:GetWorldCorners(), shade.Pane.Size
        local middle = shade.Transform:InverseTransformPoint((corners[0] + corners[2]) / 2)
        local x, y = middle.x + size.x / 2, middle.y + size.y / 2 - 8
        local now = ("%d %d %d %d"):format(x, y, size.x, size.y)
        if now == fitted then return end -- Setting the rectangle forgets a press.
        fitted = now
        mask:SetHollowArea(x - RADIUS, y - RADIUS, 2 * RADIUS, 2 * RADIUS, true)
        mask:SetClickableArea(x - 40, y - 32, 80, 80)
        tip.Pane.AnchoredPosition = Host.Vector2.New(x - 220, y + RADIUS + 58)
    end

    local clicked = button:GetComponent(Host.Button).Clicked
    local function finish()
        Events.LateFrame:Remove(follow)
        clicked:Remove(finish)
        shade.Node:Destroy()
        onDone()
    end
    clicked:Add(finish) -- The mask reports only touches, and the editor's mouse is none.
    mask:AddListener(function(inside)
        if not inside then PjVumo.TweenHelper.ZoomEffect(arrow.Node) end
    end)
    ui.Button(tip, {
        text = "Later", style = "cream", fontSize = 20, size = { 120, 50 }, anchor = ui.Bottom, at = { 0, 28 }, onClick = finish,
    })
    Events.LateFrame:Add(follow)
end

return guide
