-- The UI kit. Every widget takes its parent (a node or a component) and a table of options, of which these place it:
--     size = { width, height }     without one it fills its parent, less `margin`
--     anchor = ui.TopLeft          the point of the parent that it hangs on, by the same point of its own; the centre by default
--     at = { x, y }                its distance from there
--     name                         of its node
local assets = require "framework.assets"
local sound = require "framework.sound"
local Vector2, Color = Host.Vector2.New, Framework.ColorUtil.ParseColor

local WIDTH, HEIGHT = 1334, 750
local WIDE_INSET, WIDE_RATIO, NO_LETTERBOX = 60, 2, 0
local LAYERS = { "Plates", "Touch", "Hud", "Windows", "Top" } -- From back to front.

local ui = {
    TopLeft = { 0, 1 }, Top = { 0.5, 1 }, TopRight = { 1, 1 },
    Left = { 0, 0.5 }, Centre = { 0.5, 0.5 }, Right = { 1, 0.5 },
    BottomLeft = { 0, 0 }, Bottom = { 0.5, 0 }, BottomRight = { 1, 0 },
    Ink = "#5b4636", FaintInk = "#a08c78", Cream = "#fff6e5",
    layers = {},
}

function ui.Node(parent, options)
    local node = Host.SceneNode.New(options.name or "Widget")
    local pane = node:EnsurePane()
    pane:SetParent(parent.Transform, false)
    if options.size then
        local anchor = Vector2(unpack(options.anchor or ui.Centre))
        pane.AnchorMin, pane.AnchorMax, pane.Pivot = anchor, anchor, anchor
        pane.SizeDelta = Vector2(unpack(options.size))
    else
        pane:Stretch()
        pane.SizeDelta = Vector2(-2, -2) * (options.margin or 0)
    end
    pane.AnchoredPosition = Vector2(unpack(options.at or {}))
    return node
end

--- Options: sprite (sliced if it has a border), color, and solid, to stop the touches that fall on it. Answers the image.
function ui.Image(parent, options)
    local image = ui.Node(parent, options):AddComponent(Host.Image)
    if options.sprite then image.Sprite = assets.Sprite(options.sprite) end
    if image.HasBorder then image.Type = Host.ImageType.Sliced end
    image.Color, image.RaycastTarget = Color(options.color or "#ffffff"), options.solid or false
    return image
end

function ui.Panel(parent, options)
    options.sprite, options.solid = options.sprite or "ui/panel", true
    return ui.Image(parent, options)
end

--- Options: text, fontSize, color, bold, align (the name of a Host.Alignment). Answers the text component.
function ui.Label(parent, options)
    local label = ui.Node(parent, options):AddComponent(Host.Text)
    label.Content, label.FontSize, label.Color = options.text or "", options.fontSize or 24, Color(options.color or ui.Ink)
    label.Alignment = Host.Alignment[options.align or "MiddleCenter"]
    label.RaycastTarget, label.Truncates = false, false
    if options.bold then label.FontStyle = Host.FontStyle.Bold end
    return label
end

--- Makes a button, with the click sound, of any image.
function ui.OnClick(image, onClick)
    local button = image.Node:AddComponent(Host.Button)
    image.RaycastTarget = true
    button.Clicked:Add(function()
        sound.Click()
        onClick()
    end)
    return button
end

--- Options: text, onClick, style (peach, mint, butter, sky, coral, lilac or cream). Answers the button and its label.
function ui.Button(parent, options)
    options.sprite, options.name = "ui/button-" .. (options.style or "peach"), options.name or options.text
    local face = ui.Image(parent, options)
    local label = ui.Label(face, { text = options.text, fontSize = options.fontSize or 26, bold = true, at = { 0, 3 } })
    return ui.OnClick(face, options.onClick), label
end

--- A round button. Options: icon (a picture in ui/icons), text (a caption), onClick. Answers the button, its icon and caption.
function ui.IconButton(parent, options)
    options.sprite, options.size = options.sprite or "ui/round", options.size or { 80, 80 }
    options.name = options.name or options.text or options.icon
    local face = ui.Image(parent, options)
    local icon = ui.Image(face, { sprite = "ui/icons/" .. options.icon, margin = options.size[1] * 0.17, at = { 0, 2 } })
    local caption = options.text and ui.Tag(face, { text = options.text, anchor = ui.Bottom, at = { 0, -16 } })
    return ui.OnClick(face, options.onClick), icon, caption
end

--- A few words on a pill that is as wide as they are. Options: text, fontSize, color (of the pill). Answers the text.
function ui.Tag(parent, options)
    local fontSize = options.fontSize or 17
    options.sprite, options.size, options.color = "ui/pill", { 0, fontSize * 1.6 }, options.color or ui.Ink
    local pill = ui.Image(parent, options)
    local label = ui.Label(pill, { text = options.text, fontSize = fontSize, color = ui.Cream })
    local layout = pill.Node:AddComponent(Host.RowLayout)
    layout.Padding = Host.Vector4.New(fontSize * 0.7, 0, fontSize * 0.7, 0)
    layout.ControlsWidth, layout.ControlsHeight, layout.ExpandsHeight = true, true, true
    pill.Node:AddComponent(Host.ContentSizeFitter).HorizontalFit = Host.FitMode.PreferredSize
    return label
end

--- A line to type in. Options: text, hint, limit, onSubmit (gets the text at Enter). Answers the input field.
function ui.Field(parent, options)
    options.sprite = "ui/inset"
    local box = ui.Panel(parent, options)
    local field = box.Node:AddComponent(Host.InputField)
    field.Placeholder = ui.Label(box, { text = options.hint, color = ui.FaintInk, align = "MiddleLeft", margin = 14 })
    field.Label = ui.Label(box, { align = "MiddleLeft", margin = 14 })
    field.CharacterLimit, field.Text = options.limit or 0, options.text or ""
    field.Submitted:Add(function(text)
        if options.onSubmit and text ~= "" then options.onSubmit(text) end
    end)
    return field
end

--- A node that lines its children up from left to right. Options: spacing, align.
function ui.Row(parent, options)
    local node = ui.Node(parent, options)
    local layout = node:AddComponent(Host.RowLayout)
    layout.Spacing, layout.ChildAlignment = options.spacing or 12, Host.Alignment[options.align or "MiddleCenter"]
    return node
end

--- Covers the screen, and the margins that the layers leave on a wide one.
function ui.Shade(parent, color)
    return ui.Image(parent, { name = "Shade", color = color, margin = -WIDE_INSET, solid = true })
end

--- A screen in place of the HUD. Answers its node, and the function that closes it.
function ui.Screen(name)
    local screen, hadHud = ui.Node(ui.layers.Windows, { name = name }), ui.layers.Hud.ActiveSelf
    ui.layers.Hud:SetActive(false)
    return screen, function()
        screen:Destroy()
        ui.layers.Hud:SetActive(hadHud)
    end
end

--- Shows a line for a few seconds, in place of the last one.
function ui.Toast(text)
    if ui.toast and ui.toast.IsAlive then ui.toast:Destroy() end
    local label = ui.Tag(ui.layers.Top, { name = "Toast", text = text, fontSize = 22, anchor = ui.Top, at = { 0, -34 } })
    ui.toast = label.Transform.Parent.Node
    PjVumo.TweenHelper.ZoomEffect(ui.toast)
    ui.toast:Destroy(4)
end

--- Makes a player's words safe to show: what looks like a tag of rich text stays text.
function ui.Plain(text) return (text:gsub("<", "‹"):gsub(">", "›")) end

local fittedWidth, fittedHeight

-- The whole design always fits: a wider screen gains room at the sides, a taller one above and below.
local function fitScreen()
    local width, height = Host.Screen.Width, Host.Screen.Height
    if width == fittedWidth and height == fittedHeight then return end
    fittedWidth, fittedHeight = width, height
    ui.root:GetComponent(Host.CanvasScaler).Match = width / height > WIDTH / HEIGHT and 1 or 0
    Framework.ScreenAdaption.Instance:Set(WIDE_INSET, WIDE_RATIO, NO_LETTERBOX)
end

function ui.Start()
    ui.root = Host.SceneNode.New("UIROOT", Host.Canvas, Host.CanvasScaler)
    for _, name in ipairs(LAYERS) do ui.layers[name] = ui.Node(ui.root, { name = name }) end
    fitScreen()
    Events.Frame:Add(fitScreen)
end

function ui.Stop()
    Events.Frame:Remove(fitScreen)
    if not (ui.root and ui.root.IsAlive) then return end
    -- The scripts live until the frame's end, and a list that is moving would ask them for pictures that have been released.
    local lists = ui.root:GetComponentsInChildren(Host.ScrollView)
    for index = 0, lists.Length - 1 do lists[index].Node:DestroyNow() end
    ui.root:Destroy()
end

return ui
