-- The game of drawing a loop round someone in the scene, without touching them.
local assets = require "framework.assets"
local nodes = require "framework.nodes"
local ui = require "framework.ui"
local world = require "logic.world"
local Vector3 = Host.Vector3.New

local lasso = {}

--- Options: node (what is to be caught), height (of its middle), text, onTouched and onCaught.
function lasso.Open(options)
    local screen, closeScreen = ui.Screen("Catching")
    local lines = assets.Spawn("town/lasso", world.node)
    local detector, target = lines:GetComponent(GesturesDetector), nodes.Find(lines, "Target")
    local camera = nodes.Find(lines, "UICamera"):GetComponent(Host.Camera)
    ui.Shade(screen, "#00000000") -- Or drawing would steer the player.
    local hint = ui.Image(ui.layers.Plates, { sprite = "ui/loop", size = { 250, 250 } }).Node
    hint.Transform:SetAsFirstSibling() -- Behind names and speech.
    ui.Tag(screen, { text = options.text, fontSize = 24, anchor = ui.Bottom, at = { 0, 40 } })

    -- The line has a flat world of its own, where the target stands in for what is seen at that place of the screen.
    local function follow()
        local seen = world.camera:WorldToScreenPoint(options.node.Transform:TransformPoint(Vector3(0, options.height, 0)))
        camera.OrthographicSize = ui.root.Pane.Size.y / 200
        target.Transform.Position = camera:ScreenToWorldPoint(Vector3(seen.x, seen.y, 1))
        hint.Transform.Position = Vector3(seen.x, seen.y, 0)
    end
    local function close()
        Events.LateFrame:Remove(follow)
        closeScreen()
        lines:Destroy()
        hint:Destroy()
    end

    detector:SetTargetGo(target)
    detector:AddOnCollisionListener(options.onTouched)
    detector:AddOnSurroundPetListener(function()
        close()
        options.onCaught()
    end)
    detector.CanDrawByMouse = true
    ui.IconButton(screen, { text = "Not now", icon = "back", anchor = ui.TopRight, at = { -24, -16 }, onClick = close })
    Events.LateFrame:Add(follow)
end

return lasso
