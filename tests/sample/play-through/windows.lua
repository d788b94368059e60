-- The steps of the visit that go through the menu's windows. The game's modules are required late, when they can be loaded.
local robot = require "play-through.robot"
local Vector2 = Host.Vector2.New

local windows = {}

local function stored(key) return require("framework.save").Read(key, {}) end

--- A point of a node on the screen, in fractions of its width and height.
local function pointOf(node, x, y)
    local corners = node.Pane:GetWorldCorners()
    return Vector2(corners[0].x + (corners[2].x - corners[0].x) * x, corners[0].y + (corners[2].y - corners[0].y) * y)
end

--- Waits for a picture of that width in an image under the node, and answers a pixel of it, placed by fractions.
local function pixelOf(name, width, x, y)
    return robot.Until("the picture in " .. name, function()
        local node = Host.SceneNode.Find(name)
        local images = node and node:GetComponentsInChildren(Host.Image)
        for index = 0, images and images.Length - 1 or -1 do
            local texture = images[index].Sprite and images[index].Sprite.Texture
            if texture and texture.Width == width then return texture:GetPixelBilinear(x, y) end
        end
    end)
end

local function isGreen(pixel) return pixel.g > pixel.r + 0.1 and pixel.g > pixel.b and pixel.a > 0.9 end

function windows.Wardrobe()
    robot.Click("Wardrobe")
    robot.Click("Shelf/frog")
    robot.Click("Skirts")
    robot.Click("Shelf/dotted")
    robot.Click("Photo")
    robot.Click("Close")
    local worn = require("logic.world").player.character.outfit
    assert(worn.hat == "frog" and worn.skirt == "dotted" and stored("outfit").hat == "frog", "the outfit is not worn and kept")

    robot.Until("the new portrait", function() return (stored("portrait").look or ""):find("frog") end)
    assert(isGreen(pixelOf("Face", 160, 0.5, 0.72)), "the portrait has no frog hat")
    assert(io.open(("%s/HeadPortrait/%s.png"):format(Host.Application.PersistentDataPath, stored("portrait").id))):close()
end

function windows.Album()
    robot.Click("Album")
    assert(isGreen(pixelOf("Looking good", 680, 0.5, 0.66)), "the studio's photo has no frog hat")
    robot.Click("Take a photo")
    robot.Click("Snap")
    robot.Click("Viewfinder/Done")
    pixelOf("In town", 840, 0.5, 0.5)
    robot.Click("In town")
    robot.Click("Throw away")
    assert(stored("photos")[1].caption == "Looking good", "the wrong photo has gone")
    robot.Click("Close")
end

function windows.Chat()
    robot.Click("Chat")
    robot.Click("Words")
    robot.Type("Stupid fish")
    robot.Press("Return")
    robot.See("****** fish")
    robot.See("Try the <a href=pond>")
    robot.Type("fountain")
    local field = Host.SceneNode.Find("Words"):GetComponent(Host.InputField)
    robot.Until("the typed word", function() return field.Text == "fountain" end)
    robot.Click("heart")
    robot.See("got away")
    robot.Drag { pointOf(robot.See("fountain</a> <quad name=heart").Node, 0.08, 0.5) }
    robot.Until("a walk to the fountain", function()
        return not Host.SceneNode.Find("Windows/Chat") and require("logic.world").player.spot:Distance(Vector2(0, -2)) < 0.5
    end)
end

function windows.QuestsAndBag()
    robot.Click("Quests")
    robot.Click("Settling in")
    robot.Click("Looking good")
    robot.See("Try on something new")
    robot.See("2/3")
    robot.Click("Close")

    robot.Click("Bag")
    robot.Click("next")
    robot.See("Page 2 of 2")
    robot.Click("ribbon")
    robot.See("For the best dressed")
    local list = Host.SceneNode.Find("Bag/Panel"):GetComponentInChildren(Host.ScrollView).Node
    robot.Drag { pointOf(list, 0.1, 0.5), pointOf(list, 0.3, 0.5), pointOf(list, 0.9, 0.5) }
    robot.See("Page 1 of 2")
    robot.Click("apple")
    robot.Click("Eat one")
    robot.See("Crunchy!")
end

function windows.Settings()
    local audio = Framework.AudioMgr.Instance
    robot.Click("Settings")
    robot.Click("Music volume/Slider")
    assert(math.abs(audio.BGSource.Volume - 0.5) < 0.02, "the music's volume is " .. audio.BGSource.Volume)
    robot.Click("Effects/Switch/Handle Slide Area/Handle")
    assert(audio.IsEffectMute, "the effects are still on")
    robot.Click("You")
    robot.See("/18")
    robot.Click("Phrase")
    robot.Press("ctrl+a")
    robot.Type("Hello there")
    robot.See("Hello there")
    robot.Click("Developer")
    robot.Click("Performance overlay/Switch/Handle Slide Area/Handle")
    PjVumo.PerformanceDebugger.Instance.isShow = true
    robot.Frames(3)
    PjVumo.PerformanceDebugger.Instance.isShow = false
    robot.Click("Close")
    local kept = stored("options")
    assert(kept.overlay and not kept.effects and kept.catchphrase == "Hello there", "the settings are not kept")
end

return windows
