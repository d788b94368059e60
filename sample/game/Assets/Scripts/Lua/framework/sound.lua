-- The game's sounds, by the names of the Ogg files in audio/.
local audio = Framework.AudioMgr.Instance

local sound = {}

function sound.Play(name) audio:PlayEffect(name .. ".ogg") end

function sound.Click() sound.Play("click") end

function sound.PlayMusic(name)
    audio.SceneVolumeRate = 1
    audio:PlayBgm(name .. ".ogg")
end

return sound
