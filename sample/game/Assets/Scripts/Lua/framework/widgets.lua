-- The UI kit's larger pieces: lists, tabs, sliders and bars. They are placed by the same options as those of ui.lua.
local sound = require "framework.sound"
local ui = require "framework.ui"
local Vector2 = Host.Vector2.New

local TRACK, FILL = "#e6d5b8", "#6dbb7a"

local widgets = {}

--- A node that clips its children to a sprite, or else to its rectangle. It shows itself only if it has a color.
function widgets.Clip(parent, options)
    local node = ui.Image(parent, options).Node
    node:AddComponent(Host.Mask).ShowGraphic = options.color ~= nil
    return node
end

--- The node for one of the framework's lists. Options: size, sideways.
function widgets.ScrollView(parent, options)
    options.solid = true
    local node = widgets.Clip(parent, options)
    local scroll = node:AddComponent(Host.ScrollView)
    scroll.Content = ui.Node(node, { name = "Content", size = options.size, anchor = ui.TopLeft }).Pane
    scroll.Horizontal, scroll.Vertical = options.sideways == true, not options.sideways
    return node
end

--- Makes a list's update callback. A list reuses its cells, so `build` is called once for each, with the cell and the item.
--- It adds the cell's widgets, and answers the function that shows an item in them.
function widgets.Cells(build)
    local shows = {}
    return function(cell, ...)
        shows[cell] = shows[cell] or build(cell, ...)
        shows[cell](...)
    end
end

--- A row of tabs. Options: size, tabs (each has a text), onSelect (gets the tab; at once for the first).
function widgets.Tabs(parent, options)
    options.spacing = 8
    local row = ui.Row(parent, options)
    local group, size = row:AddComponent(Host.ToggleGroup), { (options.size[1] + 8) / #options.tabs - 8, options.size[2] }
    for index, tab in ipairs(options.tabs) do
        local face = ui.Panel(row, { name = tab.text, sprite = "ui/button-cream", size = size })
        local toggle = face.Node:AddComponent(Host.Toggle)
        toggle.Checkmark, toggle.Group, toggle.IsOn = ui.Image(face, { sprite = "ui/button-peach" }), group, index == 1
        ui.Label(face, { text = tab.text, fontSize = 22, bold = true, at = { 0, 3 } })
    end
    Framework.UITabGroup.Get(row):AddOnSelectIndex(function(index)
        sound.Click()
        options.onSelect(options.tabs[index + 1])
    end)
    options.onSelect(options.tabs[1])
end

local function addSlider(parent, options, thickness)
    local width, height = unpack(options.size)
    local node = ui.Node(parent, options)
    node:AddComponent(Host.EmptyRaycast)
    ui.Image(node, { sprite = "ui/pill", color = TRACK, size = { width, thickness } })
    local fill = ui.Image(ui.Node(node, { size = { width - height, thickness } }), { sprite = "ui/pill", color = FILL })
    local handle = ui.Panel(ui.Node(node, { name = "Handle Slide Area", size = { width - height, height } }), {
        name = "Handle", sprite = "ui/round",
    })
    fill.Pane.SizeDelta, fill.Pane.AnchoredPosition = Vector2(height / 2, 0), Vector2(-height / 4, 0)
    handle.Pane.SizeDelta = Vector2(height, 0)
    local slider = node:AddComponent(Host.Slider)
    slider.Fill, slider.Handle, slider.TargetGraphic = fill.Pane, handle.Pane, handle
    return slider
end

--- Options: size, value (from 0 to 1), onChange.
function widgets.Slider(parent, options)
    options.name = "Slider"
    local slider = Framework.SliderAdapter.Get(addSlider(parent, options, 18).Node)
    slider:SetValue(options.value)
    slider:AddOnValueChanged(options.onChange)
    return slider
end

--- Options: value (true or false), onChange.
function widgets.Switch(parent, options)
    options.name, options.size = "Switch", { 88, 48 }
    local slider = addSlider(parent, options, 36)
    slider.WholeNumbers, slider.Value = true, options.value and 1 or 0
    Framework.UISwitch.Get(slider.Node):AddOnValueChanged(function(value)
        options.onChange(value == 1)
        sound.Click()
    end)
end

--- A progress bar. Options: size, and total and value, which it shows as figures too. Without them it is a timer, to be started.
function widgets.Bar(parent, options)
    options.sprite, options.color = "ui/pill", TRACK
    local node = ui.Image(parent, options).Node
    local mask = widgets.Clip(node, { name = "BarMask", size = { 0, options.size[2] }, anchor = ui.Left })
    ui.Image(mask, { name = "BarImage", sprite = "ui/pill", color = "#9fd8b4", size = options.size, anchor = ui.Left })
    if not options.total then return Framework.UITimerProgressBar.Get(node) end
    ui.Label(node, { name = "BarText", fontSize = 18, bold = true })
    local bar = Framework.UIMaskProgressBar.Get(node)
    bar:SetTotalProgress(options.total)
    bar:SetCurProgress(options.value)
    return bar
end

return widgets
