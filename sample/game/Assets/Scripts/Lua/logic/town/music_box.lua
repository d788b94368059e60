-- The music box on the green: its tune comes from where it stands, and the town's own music fades as the player draws near.
local quests = require "logic.player.quests"
local world = require "logic.world"

local TUNE, FULL_VOLUME_WITHIN = "music_box.ogg", 3

local musicBox = {}
local music, node, notes, source

function musicBox.Build(prop)
    music = world.ears:AddComponent(PlayingMusicManager)
    node, notes = prop.node, prop.part:GetComponent(Host.ParticleSystem)
end

function musicBox.Stop()
    source = nil
    music:StopMusic(TUNE)
    notes.Rate = 0
    Framework.AudioMgr.Instance.SceneVolumeRate = 1
end

function musicBox.Toggle()
    if source then return musicBox.Stop() end
    quests.Advance("music")
    music:PlayMusic(TUNE, node, function(started)
        source = started
        if source then source.MinDistance, notes.Rate = FULL_VOLUME_WITHIN, 2.5 end
    end)
end

function musicBox.OnFrame()
    if not source then return end
    if not source.IsPlaying then return musicBox.Stop() end
    music:CalculateAndSetSceneVolume(Framework.TransformUtil.GetPos(node.Transform))
end

return musicBox
