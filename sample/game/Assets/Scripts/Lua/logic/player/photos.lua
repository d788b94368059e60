-- The album's pictures, newest first. Each has a caption and a shape (height over width), and is either a sprite of the
-- content, or has an id: the player's own photos are written into the framework's picture cache, and shown from there.
local assets = require "framework.assets"
local save = require "framework.save"
local sound = require "framework.sound"
local ui = require "framework.ui"
local quests = require "logic.player.quests"

local JPEG, QUALITY = 2, 92

local photos = {}

photos.all = save.Read("photos", {
    { sprite = "town/postcard-mill", caption = "The old mill", shape = 4 / 3 },
    { sprite = "town/postcard-bakery", caption = "Poppy's bakery", shape = 2 / 3 },
    { sprite = "town/postcard-ducks", caption = "Rush hour", shape = 1 },
    { sprite = "town/postcard-winter", caption = "Last winter", shape = 2 / 3 },
    { sprite = "town/postcard-blossom", caption = "Blossom time", shape = 4 / 3 },
    { sprite = "town/postcard-fountain", caption = "The square", shape = 1 },
})

local function fileOf(photo) return ("%s/%s.jpg"):format(ImageUpAndDownHelper.DynamicDetailPath, photo.id) end

local function flash()
    local light = ui.Shade(ui.layers.Top, "#ffffff")
    light.RaycastTarget = false
    PjVumo.TweenHelper.ChangeAlpha(light.Node, 0.9, 0, 0.35, function() light.Node:Destroy() end)
    sound.Play("shutter")
end

--- Photographs the middle of what a camera sees. The view's size and the photo's are in pixels.
function photos.Take(camera, view, size, caption)
    local whole = Host.Rect.New(0, 0, view.x, view.y)
    local middle = Host.Rect.New((view.x - size.x) / 2, (view.y - size.y) / 2, size.x, size.y)
    Framework.SnapshotTaker.Instance:CaptureRect(camera, whole, middle, function(texture)
        if not texture then return end
        local number = save.Read("lastPhoto", 0) + 1 -- The cache would show the old picture for an id that is used twice.
        local photo = { id = "photo" .. number, caption = caption, shape = size.y / size.x }
        PjVumo.CSGameUtils.SaveTextureToPath(texture, fileOf(photo), JPEG, QUALITY, true)
        table.insert(photos.all, 1, photo)
        save.Write("lastPhoto", number)
        save.Write("photos", photos.all)
        flash()
        quests.Advance("photos")
    end)
    ui.Toast("The photo is in your album.")
end

function photos.Delete(index)
    local photo = table.remove(photos.all, index)
    save.Write("photos", photos.all)
    if photo.id then os.remove(fileOf(photo)) end
end

-- Without them a photo is jagged when it is shown small.
local function addMipmaps(texture)
    if texture.HasMipmaps then return end
    texture.HasMipmaps, texture.Filter = true, Host.TextureFilter.Trilinear
    texture:Apply()
end

function photos.Show(photo, image)
    if photo.sprite then
        image.Sprite = assets.Sprite(photo.sprite)
    else
        ImageUpAndDownHelper.SetDetailImageToGo(image.Node, photo.id, function() addMipmaps(image.Sprite.Texture) end)
    end
end

return photos
