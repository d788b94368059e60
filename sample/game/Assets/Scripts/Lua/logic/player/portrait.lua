-- The player's head portrait. It is cut anew for each outfit and uploaded; from then on it is shown by its id, from the cache.
-- Offline it stays as it is.
local save = require "framework.save"
local ui = require "framework.ui"
local widgets = require "framework.widgets"
local Character = require "logic.character"
local outfit = require "logic.player.outfit"
local session = require "logic.session"
local Vector3 = Host.Vector3.New

local UPLOADED = 0
local SCALE, FEET = 2.4, Vector3(-2.85, -0.35, 0) -- These put the head where the taker cuts.

local portrait = {}
local taker, image
local kept = save.Read("portrait", {}) -- Its id, and the look that it shows.
local cuts = 0

local function lookOf(clothes) return ("%s %s %s"):format(clothes.hair, clothes.hat, clothes.top) end

local function newModel()
    local model = Host.SceneNode.New("Sitter")
    local character = Character.New("villager", model.Transform)
    character:Dress(outfit.With(outfit.worn, "prop", nil), true)
    character.animation:SetTrackTime(0, 0) -- Not in the middle of a blink.
    character.node.Transform.LocalPosition, character.node.Transform.LocalScale = FEET, Vector3(SCALE, SCALE, 1)
    return model
end

local function renew()
    cuts = cuts + 1
    local cut, look = cuts, lookOf(outfit.worn)
    if not session.playerId or look == kept.look then return end
    local id = ("%d-%d-%d"):format(session.playerId, os.time(), cut) -- The store takes each id once.
    taker:SetModel(newModel())
    taker:CutHeadPortail(id, session.uploadToken, function(texture, code)
        if texture then texture:Destroy() end
        if code ~= UPLOADED or cut ~= cuts then return end
        kept = {}
        taker:SetHeadPortraitToGo(image.Node, id, function() -- Only now is it in the cache, which outlasts the store.
            kept = { id = id, look = look }
            save.Write("portrait", kept)
        end)
    end)
end

--- Adds the round portrait, and keeps it up to date. Answers its frame.
function portrait.Show(parent, options)
    local frame = ui.Node(parent, options)
    local disc = widgets.Clip(frame, { sprite = "ui/disc", color = "#9ed3f0", margin = 2 })
    image = ui.Image(disc, { name = "Face", sprite = "image/npc/0" })
    taker = HeadPortraitTaker.Instance or Host.SceneNode.New("Portraits"):AddComponent(HeadPortraitTaker)
    taker:UpdateImagerURL(Host.Application.GetAddress("pictures"))
    if kept.id then taker:SetHeadPortraitToGo(image.Node, kept.id) end
    session.Changed:Add(renew)
    outfit.Changed:Add(renew)
    renew()
    return ui.Image(frame, { sprite = "ui/ring", color = ui.Ink })
end

return portrait
