-- A villager in a photo studio, shown in the UI.
local ui = require "framework.ui"
local Character = require "logic.character"
local studios = Framework.PhotoProducerCache.Instance

local LAYER, KEPT_OF_A_SIZE = 8, 12

local Studio = require "framework.class" "Studio"

--- Keeps the studios' models and the world apart. It comes before the first studio or portrait.
function Studio.Start(worldCamera)
    studios:SetCullingLayer(LAYER)
    worldCamera.CullingMask = bit.bnot(bit.lshift(1, LAYER))
end

--- Options: size, outfit, and view: the x and y of the picture's middle, from the feet, and half its height.
function Studio:Init(parent, options)
    local pixels = ui.root.Transform.LossyScale.x
    local width, height = math.ceil(options.size[1] * pixels), math.ceil(options.size[2] * pixels)
    studios:SetCapacity(width, height, KEPT_OF_A_SIZE)
    self.photo = Framework.PhotoBase.Add(ui.Node(parent, options))
    self.photo:TurnOn(width, height)
    self.photo:RemoveAllTargets() -- A studio that has been used before still holds its models.

    self.camera = self.photo.producer.rtCamera
    self.camera.Orthographic, self.camera.OrthographicSize = true, options.view[3]
    self.photo:SetCameraPosition(options.view[1], options.view[2], -5)
    self.character = Character.New("villager")
    self.character:Dress(options.outfit, true)
    self.character.animation:SetTrackTime(0, 0) -- Not in the middle of a blink.
    self:Add(self.character.node)
end

function Studio:Add(node) self.photo:ShowTarget(node, true) end

--- Takes one picture and then closes the studio, which would cost a camera in every frame.
function Studio:HoldStill()
    local frames = 0
    local function count()
        frames = frames + 1
        if frames < 2 then return end
        Events.Frame:Remove(count)
        if self.photo.IsAlive then self.photo.producer.producerContainer:SetActive(false) end
    end
    Events.Frame:Add(count)
end

return Studio
