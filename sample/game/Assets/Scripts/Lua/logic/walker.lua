-- Someone who walks about, with a name plate and a speech bubble. Their `spot` is a Vector2 on a ground, which has:
--     speed
--     Place(node, spot)            stands the node there, and answers its sorting order
--     Slide(walker, step)          the spot that a step reaches
--     FindPath(walker, goal)       a list of spots that ends at the goal, or near it
local assets = require "framework.assets"
local nodes = require "framework.nodes"
local ui = require "framework.ui"
local Character = require "logic.character"
local plates = require "logic.plates"
local speech = require "logic.speech"

local SCALE, HEIGHT, SPEECH_SECONDS, BUBBLE_WIDTH, EMOJI_SIZE = 0.72, 1.6, 5, 300, 28
local WHITE, globals = Host.Color.New(1, 1, 1, 1), Host.Shader.Globals

-- The tint that the scenery takes from the hour and the weather (see the "Vumo/Scene" shader); fog reaches people anyway.
local function sceneTint()
    local night = globals:GetColor("_NightColor")
    return WHITE:Lerp(Host.Color.New(night.r, night.g, night.b, 1), night.a)
end

local Walker = require "framework.class" "Walker"

--- Options: name, outfit (see character.lua), color (of the name plate); for an animal, kind and height.
function Walker:Init(parent, camera, options)
    self.name, self.path = options.name, {}
    self.character = Character.New(options.kind or "villager") -- Under a parent that is hidden, it could not be dressed.
    if options.outfit then self.character:Dress(options.outfit) end
    self.character.node.Transform:SetParent(parent.Transform, false)
    self.node, self.skeleton = self.character.node, self.character.body:GetComponent(Host.AnimatedSkeleton).Skeleton
    self.node.Transform.LocalScale = Host.Vector3.New(SCALE, SCALE, SCALE)
    local scenery = assets.Get("town/prop.mat")
    self.shadow = nodes.Sprite(self.node, "town/shadow", scenery)
    if self.character.prop then self.character.prop.SharedMaterial = scenery end

    self.plate = ui.Node(ui.layers.Plates, { name = "Plate", size = { 0, 0 } })
    self.stack = ui.Node(self.plate, { name = "Stack", size = { 0, 0 } })
    if self.name then
        local label = ui.Tag(self.stack, { text = ui.Plain(self.name), color = options.color, anchor = ui.Bottom })
        self.tag = label.Transform.Parent.Node
    end
    local follower = self.node:AddComponent(PjVumo.UnitFollowUI)
    follower:SetCalculateArgs(camera, nil, ui.layers.Plates.Pane)
    follower:SetTargetGo(self.node)
    follower:SetSize(1, options.height or HEIGHT)
    follower:AddFollowGo(follower:CreateFollowUnit("head", 0, 1), self.plate)
    Events.Frame:Add(self.OnFrame, self)
    plates.Add(self)
end

function Walker:Arrive(ground, spot)
    self.ground, self.path, self.onArrival = ground, {}, nil
    self:MoveTo(spot)
end

function Walker:MoveTo(spot)
    if self.spot then self:Face(spot) end
    self.spot = spot
    local order = self.ground.Place(self.node, spot)
    self.shadow.SortingOrder = order + 3
    self.character:SetOrder(order + 5)
end

function Walker:Face(spot)
    if math.abs(spot.x - self.spot.x) > 0.01 then self.character:Face(spot.x - self.spot.x) end
end

--- Finds a way there, and calls the function at its end, unless another walk has begun.
function Walker:WalkTo(goal, onArrival)
    self.path, self.onArrival = self.ground.FindPath(self, goal), onArrival
end

function Walker:WalkStraightTo(spot) self.path, self.onArrival = { spot }, nil end

function Walker:Halt() self.path, self.onArrival = {}, nil end

function Walker:IsWalking() return self.path[1] ~= nil end

--- Where a visitor stands: on the side that they come from.
function Walker:Beside(visitor, distance)
    return self.spot + Host.Vector2.New(visitor.spot.x < self.spot.x and -distance or distance, -0.2)
end

--- Walks in a direction for this frame; a length of 1 is full speed.
function Walker:Steer(direction)
    self:WalkStraightTo(self.ground.Slide(self, direction * (self.ground.speed * Host.Time.DeltaTime)))
end

function Walker:Say(text)
    if self.bubble and self.bubble.IsAlive then self.bubble:Destroy() end
    local panel = ui.Image(self.stack, { sprite = "ui/panel", size = { 0, 0 }, anchor = ui.Bottom, at = { 0, 30 } })
    local label = speech.Label(panel, {
        text = speech.Markup(text, EMOJI_SIZE), fontSize = 20, size = { BUBBLE_WIDTH, 0 }, at = { 0, 5 },
    })
    panel.Pane.SizeDelta = Host.Vector2.New(math.min(label.PreferredWidth, BUBBLE_WIDTH) + 44, label.PreferredHeight + 42)
    self.bubble = panel.Node
    PjVumo.TweenHelper.ZoomEffect(self.bubble)
    self.bubble:Destroy(SPEECH_SECONDS)
end

function Walker:OnFrame(seconds)
    self.plate:SetActive(self.node.ActiveInHierarchy)
    self.skeleton.Color = sceneTint()
    local spot, reach = self.spot, self.ground.speed * seconds
    while self.path[1] and reach > 0 do
        local ahead = self.path[1] - spot
        spot = ahead:Length() <= reach and table.remove(self.path, 1) or spot + ahead:Normalized() * reach
        reach = reach - ahead:Length()
    end
    self.character:Play(spot == self.spot and "idle" or "walk")
    if spot ~= self.spot then self:MoveTo(spot) end

    local onArrival = self.onArrival
    if onArrival and not self:IsWalking() then
        self.onArrival = nil
        onArrival()
    end
end

function Walker:Destroy()
    Events.Frame:Remove(self.OnFrame, self)
    plates.Remove(self)
    self.character:Destroy()
    self.plate:Destroy()
end

return Walker
