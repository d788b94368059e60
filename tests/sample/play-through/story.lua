-- The steps of the visit that meet the film, the guide, a villager and the cat.
local robot = require "play-through.robot"
local Vector2, Vector3 = Host.Vector2.New, Host.Vector3.New
local find = Host.SceneNode.Find

local story = {}

local function stored(key) return require("framework.save").Read(key) end

local function middleOf(path) return find(path).Transform:TransformPoint(Vector3(0, 0.6, 0)) end

function story.Film()
    robot.Until("the film", function() return VideoMgr.Instance and VideoMgr.Instance:GetCurFrame() >= 0 end)
    VideoMgr.Instance:Pause() -- So that only the tap can end it.
    robot.Click("Top/Shade")
    robot.See("What shall we call you?")
    assert(stored("seenOpening") and not VideoMgr.Instance.IsPrepare, "the film is not over for good")
end

function story.Guide()
    robot.See("pick something nice to wear")
    robot.Drag { find("Menu/Bag").Transform.Position }
    assert(not find("Windows/Bag"), "the guide has let a tap through beside its hole")
    robot.Click("Wardrobe")
    robot.Click("Close")
    robot.See("Tap to walk")
    assert(stored("seenTutorial") and not find("Tip"), "the guide is not over for good")
end

function story.Dialogue()
    robot.TapScene(middleOf("Town/villager"))
    local writer = robot.Until("a dialogue", function() return find("Dialogue") end):GetComponentInChildren(TextTypeWriter)
    writer.timePerChar = 1000 -- So that only the tap can complete the line.
    robot.Click("Dialogue/Shade")
    robot.See("red roof</color>.")
    robot.Click("Dialogue/Shade")
    robot.See("quests</color>.")
    robot.Click("Dialogue/Shade")
    assert(find("Menu") and stored("quests").villagers[1] == "Mayor Bramble", "the call on the mayor has not ended")
end

function story.Cat()
    robot.TapScene(middleOf("Town/cat"))
    robot.See("Draw a loop")
    local function around(...)
        local cat, points = robot.OnScreen(middleOf("Town/cat")), {}
        for index, offset in ipairs { ... } do points[index] = Vector2(cat.x, cat.y) + offset * (Host.Screen.Height / 7) end
        return points
    end
    robot.Drag(around(Vector2(-1, 0), Vector2(0, 0)))
    robot.See("Hiss!")
    robot.Drag(around(Vector2(-0.5, 1.5), Vector2(1.2, 0), Vector2(0, -1.2), Vector2(-1.2, 0), Vector2(0.5, 1.5)))
    robot.See("Purr")
    assert(stored("hasPet") and stored("quests").pet[1] and find("Menu"), "the catch has not ended")
end

function story.CatFollows()
    robot.Until("the cat to catch up", function()
        return find("World/cat").Transform.Position:Distance(require("logic.world").player.node.Transform.Position) < 1
    end)
end

return story
