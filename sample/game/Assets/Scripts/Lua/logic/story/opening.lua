-- The film before the first visit. sample/art/make_film.py makes it.
local nodes = require "framework.nodes"
local save = require "framework.save"
local ui = require "framework.ui"

local FADE_SECONDS = 0.5

local opening = {}
local video

local function fadeIn()
    local curtain = ui.Shade(ui.layers.Top, ui.Cream).Node
    PjVumo.TweenHelper.ChangeAlpha(curtain, 1, 0, FADE_SECONDS, function() curtain:Destroy() end)
end

--- Calls the function when the film has ended or been skipped, and at once if it has been seen.
function opening.Play(onDone)
    if save.Read("seenOpening") then return onDone() end
    local screen = ui.Shade(ui.layers.Top, "#00000000")
    local camera = nodes.Add(screen, "Film"):AddComponent(Host.Camera)
    camera.BackgroundColor, camera.CullingMask = Host.Color.New(0, 0, 0, 1), 0
    ui.Tag(screen, { text = "Tap to skip", anchor = ui.BottomRight, at = { -76, 76 } })

    local function finish()
        opening.Stop()
        screen.Node:SetActive(false)
        screen.Node:Destroy()
        save.Write("seenOpening", true)
        onDone()
        fadeIn()
    end
    ui.OnClick(screen, finish)
    video = VideoMgr.Instance or VideoMgr.Get(Host.SceneNode.New("Video")) -- The manager outlasts a restart.
    video:Init("video", ".mp4", camera.Node)
    video:Play("opening", false, finish)
end

function opening.Stop()
    if video and video.IsAlive then video:Stop() end
    video = nil
end

return opening
