-- The game's content. A folder that game.json packs as one bundle is loaded once, and its files are at hand from then on.
local cache = Framework.ResourceCache.Instance

local assets = {}
local loaded = {}

--- Loads folders, or single files, and keeps them until ReleaseAll.
function assets.Load(paths, onLoaded)
    local waiting = #paths
    for _, path in ipairs(paths) do
        cache:GetResource(path, function(res)
            assert(res.IsSuccess, "could not load " .. path)
            if not loaded[path] then res:Retain() end
            loaded[path], waiting = res, waiting - 1
            if waiting == 0 then onLoaded() end
        end, nil, Framework.ResourceType.ASSET_BUNDLE, false)
    end
end

--- A file that has been loaded, by its resource path.
function assets.Get(path, class)
    local res = loaded[path] or loaded[path:match("^[^/]+")]
    return assert(res and res:GetAsset(path, class), "no loaded asset is named " .. path)
end

function assets.Sprite(name) return assets.Get(name .. ".png", Host.Sprite) end

--- Copies a template under a node.
function assets.Spawn(name, parent) return assets.Get(name .. ".template"):Copy(parent and parent.Transform) end

function assets.ReleaseAll()
    for _, res in pairs(loaded) do res:Release() end
    loaded = {}
end

return assets
