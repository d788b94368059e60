-- What a newcomer is shown, once: the wardrobe, and then how to get about.
local nodes = require "framework.nodes"
local save = require "framework.save"
local ui = require "framework.ui"
local hud = require "logic.hud"
local guide = require "logic.story.guide"

local tutorial = {}

local function explainWalking()
    if ui.layers.Windows.Transform.ChildCount > 0 then return end
    Events.Frame:Remove(explainWalking)
    ui.Toast("Tap to walk, or drag to steer. Your home has the red roof.")
end

function tutorial.Start()
    if save.Read("seenTutorial") then return end
    guide.PointAt(nodes.Find(hud.menu, "Wardrobe"), "<b>Welcome to town!</b>\nFirst, pick something nice to wear.", function()
        save.Write("seenTutorial", true)
        Events.Frame:Add(explainWalking)
    end)
end

return tutorial
