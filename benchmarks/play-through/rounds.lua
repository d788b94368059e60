-- The first visit of the play-through, and then rounds of what a player does again and again, until the time is up.
local SECONDS = 600 -- The benchmark may write a shorter time here.
local robot = require "play-through.robot"

local function tapProp(name)
    robot.TapScene(Host.SceneNode.Find("World/Town/" .. name).Transform:TransformPoint(Host.Vector3.New(0, 0.9, 0)))
end

local function untilIn(place)
    robot.Until(place, function()
        return require("logic.world").place.node.Name == place and not Host.SceneNode.Find("Top/Shade")
    end)
end

local activities = {
    { "the news", function()
        robot.Click("News")
        robot.See("The apples are ripe!")
        robot.Click("Close")
    end },
    { "a photo thrown away", function()
        robot.Click("Album")
        robot.Click("Take a photo")
        robot.Click("Snap")
        robot.Click("Viewfinder/Done")
        robot.Click("In town")
        robot.Click("Throw away")
        robot.Click("Looking good") -- The one that the last portrait's sitting took, so that the album keeps its size.
        robot.Click("Throw away")
        robot.Click("Close")
    end },
    { "a new portrait", function()
        robot.Click("Wardrobe")
        robot.Click("Photo")
        robot.Click("Close")
    end },
    { "the settings", function()
        robot.Click("Settings")
        robot.Click("Close")
    end },
    { "home and out", function()
        tapProp("home")
        untilIn("Room")
        robot.Click("Go out")
        untilIn("Town")
    end },
}

local function rounds()
    local deadline = Host.Time.RealTime + SECONDS
    local round = 0
    while Host.Time.RealTime < deadline do
        round = round + 1
        for _, activity in ipairs(activities) do
            activity[2]()
        end
        print(("done: round %d"):format(round))
    end
end

local play = robot.Play
function robot.Play(steps)
    steps[#steps + 1] = { "the rounds", rounds }
    play(steps)
end
