-- The sky, the hour and the snow. town/sky.template holds the colours of a day.
local assets = require "framework.assets"
local nodes = require "framework.nodes"
local quests = require "logic.player.quests"
local clock, globals = Framework.SceneTimeController.Instance, Host.Shader.Globals

local NOON, MIDNIGHT, CHANGE_SECONDS = 12, 24, 2.5
local LINEAR_FOG, FOG_START, FOG_END, FOG_END_IN_SNOW = 1, 17, 75, 50
local BLOOM, BLOOM_RADIUS = 0.6, 2

local weather = { isNight = false, isSnowing = false }
local sky, wheel, effects
local hour = NOON

local function setHour(newHour)
    hour = newHour
    if not sky.ActiveSelf then return end
    clock:SetTime(hour)
    wheel.LocalEulerAngles = Host.Vector3.New(0, 0, (NOON - hour) * 15)
    -- Only lamps and windows should glow, and by day everything is bright.
    effects.bloomFactor = BLOOM * math.max(0, 2 * globals:GetFloat("_DayNightTexLerp") - 1)
    effects.UseBloom = effects.bloomFactor > 0
end

local function setFrost(frost) globals:SetFloat("_Frost", frost) end

local function applySnow()
    if weather.isSnowing then effects:SetSnow(0.25, 0, 1, 1, 0.8, 1, 1, 1, 0.95) else effects:CancelSnow() end
    Framework.FogSetter.SetFog(LINEAR_FOG, nil, FOG_START, weather.isSnowing and FOG_END_IN_SNOW or FOG_END)
end

function weather.Build(camera)
    sky = assets.Spawn("town/sky", camera.Node)
    wheel = nodes.Find(sky, "Wheel").Transform
    effects = Framework.VumoPostProcess.Get(camera.Node, BLOOM, BLOOM_RADIUS)
    setFrost(0)
    clock.setting = sky:GetComponent(Framework.SceneTimeSetting)
end

--- Indoors there is no weather, and it is always light.
function weather.SetOutdoors(outdoors)
    sky:SetActive(outdoors)
    effects.Enabled = outdoors
    if outdoors then
        setHour(hour)
        applySnow()
    else
        clock:SetTime(NOON)
        Framework.FogSetter.SetFog(0)
    end
end

function weather.ToggleNight()
    weather.isNight = not weather.isNight
    quests.Advance("night")
    local from, to = hour % 24, weather.isNight and MIDNIGHT or NOON
    Host.Tweens.KillByTarget(sky)
    Host.Tweens.Float(from, to < from and to + 24 or to, CHANGE_SECONDS, setHour):SetEase(Host.Ease.InOutSine):SetTarget(sky)
end

function weather.ToggleSnow()
    weather.isSnowing = not weather.isSnowing
    quests.Advance("snow")
    applySnow()
    Host.Tweens.KillByTarget(effects)
    Host.Tweens.Float(globals:GetFloat("_Frost"), weather.isSnowing and 1 or 0, CHANGE_SECONDS, setFrost):SetTarget(effects)
end

return weather
