-- Taking photos: a frame in place of the HUD, behind which the player can still walk about.
local ui = require "framework.ui"
local widgets = require "framework.widgets"
local photos = require "logic.player.photos"
local world = require "logic.world"
local Vector2 = Host.Vector2.New

local SHAPES = {
    { text = "Wide", size = Vector2(840, 560) },
    { text = "Square", size = Vector2(560, 560) },
    { text = "Tall", size = Vector2(420, 560) },
}

local viewfinder = {}

function viewfinder.Open(onClose)
    local screen, closeScreen = ui.Screen("Viewfinder")
    local frame = ui.Image(screen, { sprite = "ui/viewfinder", size = { 0, 0 } }).Pane

    local function shoot()
        local screenSize = ui.root.Pane.Size -- In the UI's units, so a photo has the same pixels on any screen.
        photos.Take(world.camera, screenSize, frame.Size, world.place.node.Name == "Room" and "At home" or "In town")
    end
    local function close()
        closeScreen()
        onClose()
    end

    widgets.Tabs(screen, {
        tabs = SHAPES, size = { 400, 56 }, at = { 0, -326 },
        onSelect = function(shape) frame.SizeDelta = shape.size end,
    })
    ui.IconButton(screen, {
        text = "Snap", icon = "camera", size = { 120, 120 }, anchor = ui.Right, at = { -60, 0 }, onClick = shoot,
    })
    ui.IconButton(screen, { text = "Done", icon = "check", anchor = ui.TopRight, at = { -24, -16 }, onClick = close })
end

return viewfinder
