-- The town's people and pets. After Character.Load:
--   local mia = Character.New("villager", parent)      -- about 2 units tall, feet at the node's origin
--   mia:Dress({ hat = "straw", skirt = "dotted", prop = "balloon" })
--   mia:Play("walk"); mia:Face(-1); mia:Wave()
local Character = {}
Character.__index = Character

Character.Wardrobe = {
    hair = { "pigtails", "tousled", "midnight" },
    hat = { "straw", "beret", "frog", "blossoms", "bobble" },
    top = { "sailor", "hoodie", "dungarees", "cardigan" },
    skirt = { "dotted", "pleated" },
    prop = { "balloon", "basket" },
}

local SCALE = 0.45
local FOLDERS = { hair = "hair", hat = "hats", top = "tops", skirt = "skirts" }

local assets = {}

local function garmentFile(kind, name)
    return ("%s/%s.skeletonatlas"):format(FOLDERS[kind], name)
end

local function asset(file)
    return assets[file] or error(("characters/%s is not loaded"):format(file), 3)
end

-- Loads all that characters need, and keeps it. Then calls done(true), or done(false) if a file has failed.
function Character.Load(done)
    local files = { "villager.skeleton", "cat.skeleton", "props.spriteatlas", "shapes.json" }
    for kind in pairs(FOLDERS) do
        for _, name in ipairs(Character.Wardrobe[kind]) do
            files[#files + 1] = garmentFile(kind, name)
        end
    end

    local waiting, ok = #files, true
    for _, file in ipairs(files) do
        Framework.ResourceCache.Instance:GetResource("characters/" .. file, function(res)
            if not assets[file] and res.IsSuccess then
                res:Retain()
                assets[file] = res:GetMainAsset()
            end
            waiting, ok = waiting - 1, ok and assets[file] ~= nil
            if waiting > 0 then return end
            if ok then PjVumo.MeshAttachmentManager.Instance:Init(assets["shapes.json"]) end
            done(ok)
        end, nil, Framework.ResourceType.ASSET_BUNDLE, true)
    end
end

-- A "villager" or a "cat", idle and facing right. Move and scale its `node`.
function Character.New(kind, parent)
    local data = asset(kind .. ".skeleton")
    local self = setmetatable({ node = Host.SceneNode.New(kind), body = Host.SceneNode.New("body"), outfit = {} }, Character)
    self.node.Transform:SetParent(parent, false)
    self.body.Transform:SetParent(self.node.Transform, false)
    self.body.Transform.LocalScale = Host.Vector3.New(SCALE, SCALE, 1)
    self.body:AddComponent(Host.AnimatedSkeleton).Data = data
    self.skin = PjVumo.SkeletonSkinView.Get(self.body)
    self.animation = PjVumo.SkeletonAnimationAdapter.Get(self.body)
    self.animation:AddCompleteCallback(self.OnCompleted, self)

    if kind == "villager" then
        local hand = Host.SceneNode.New("prop")
        hand.Transform:SetParent(self.body.Transform, false)
        self.prop = hand:AddComponent(Host.SpriteRenderer)
        self.skin:AddFollowComponent(hand, "hand", false, true, false)
    end
    self:SetOrder(0)
    self:Play("idle")
    self.animation:SetTrackTime(0, math.random() * 3) -- Or the whole town would blink at once.
    return self
end

-- Replaces all that a villager wears and holds by names from the wardrobe; a kind that is left out comes off.
-- The clothes are packed into one draw call, unless `sharp` asks for their full resolution, as a close-up does.
function Character:Dress(outfit, sharp)
    local garments = {}
    for kind in pairs(FOLDERS) do
        garments[#garments + 1] = outfit[kind] and asset(garmentFile(kind, outfit[kind]))
    end
    self.skin:RemoveAll(true)
    for _, garment in ipairs(garments) do
        self.skin:AddAttachment(garment, false, true)
    end
    if not sharp then self.skin:OptimizeSkin() end
    self.prop.Sprite = outfit.prop and asset("props.spriteatlas"):GetSprite(outfit.prop)
    self.outfit = outfit
end

-- Loops "idle" or "walk". It can be asked for in every frame; only walking cuts a wave short.
function Character:Play(name)
    self.looping = name
    if self.waving and name == "idle" then return end
    self.waving = false
    self.animation:SetAnimation(name, true, 0, false, false)
end

-- A villager waves once, then goes back to what was playing.
function Character:Wave()
    if self.waving or not self.animation:HasAnimation("wave") then return end
    self.animation:SetAnimation("wave", false, 0, true, false)
    self.waving = true
end

function Character:OnCompleted(name)
    if name == "wave" and self.waving then
        self.waving = false
        self:Play(self.looping)
    end
end

-- Looks left for a direction below 0 and right for one above.
function Character:Face(direction)
    if direction ~= 0 then self.skin.FlipX = direction < 0 end
end

-- A higher sorting order is drawn in front. The prop takes the one below.
function Character:SetOrder(order)
    self.skin:SetSortingIndex(order)
    if self.prop then self.prop.SortingOrder = order - 1 end
end

function Character:Destroy()
    self.node:Destroy()
end

return Character
