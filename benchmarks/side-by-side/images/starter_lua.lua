-- 5,000 images of 32 pixels that move in every frame. Prints the mean time of a frame once the first ones have passed.
local IMAGES, SIDE, WARM_UP, TIMED = 5000, 32, 60, 240

Host.Application.TargetFrameRate = 0

local texture, texel = Host.Texture2D.New(SIDE, SIDE), Host.Color.New(230 / 255, 140 / 255, 60 / 255, 200 / 255)
for x = 0, SIDE - 1 do
    for y = 0, SIDE - 1 do
        texture:SetPixel(x, y, texel)
    end
end
local sprite = Host.Sprite.New(texture)

local root, panes = Host.SceneNode.New("Images", Host.Canvas).Transform, {}
for i = 1, IMAGES do
    local image = Host.SceneNode.New():AddComponent(Host.Image)
    image.Sprite = sprite
    image.Pane:SetParent(root, false)
    image.Pane.SizeDelta = Host.Vector2.New(SIDE, SIDE)
    panes[i] = image.Pane
end

local move, frame, started = Framework.TransformUtil.SetLocalPos, 0, nil
Events.Frame:Add(function()
    frame = frame + 1
    for i = 1, IMAGES do
        move(panes[i], (i * 37 + frame) % 1300 - 650, (i * 53 + frame) % 716 - 358, 0)
    end
    if frame == WARM_UP then
        started = Host.Time.RealTime
    elseif frame == WARM_UP + TIMED then
        print(string.format("frame %.9f", (Host.Time.RealTime - started) / TIMED))
        Host.Application.Quit()
    end
end)
