-- The player's settings, and what they do.
local save = require "framework.save"
local session = require "logic.session"
local world = require "logic.world"
local audio = Framework.AudioMgr.Instance

local options = {}

options.values = save.Read("options", {
    music = true, musicVolume = 0.8, effects = true, effectsVolume = 1,
    catchphrase = "What a lovely day! :smile:", overlay = false,
})

local overlay

local function overlayLine()
    return ("%s, %s, Lua %d KB"):format(
        world.place.node.Name, session.ping and ("ping %d ms"):format(session.ping) or "offline", collectgarbage("count"))
end

local function apply()
    local values = options.values
    audio.IsBgmMute, audio.BgVolume = not values.music, values.musicVolume
    audio.IsEffectMute, audio.EffectVolume = not values.effects, values.effectsVolume
    PlayingMusicManager.Instance.MusicVolume = values.music and values.musicVolume or 0 -- The music box.
    overlay.bRun = values.overlay
end

function options.Set(name, value)
    options.values[name] = value
    apply()
end

function options.Save() save.Write("options", options.values) end

function options.Start()
    overlay = PjVumo.PerformanceDebugger.Instance or Host.SceneNode.New("Overlay"):AddComponent(PjVumo.PerformanceDebugger)
    overlay.showProfileButton, overlay.yOffset = true, math.floor(Host.Screen.Height / 6) -- Below the HUD's buttons.
    overlay:AddDebugInfo(overlayLine)
    apply()
end

return options
