-- A first visit to Vumo Town. The test adds this folder to a copy of the game, and runs this file before its first script.
local robot = require "play-through.robot"
local story = require "play-through.story"
local windows = require "play-through.windows"
local Vector2, Vector3 = Host.Vector2.New, Host.Vector3.New

-- The restart after the update ends these scripts too, and they begin again.
if not Framework.VersionMgr.Instance.localCacheVerCode then
    return robot.Play {
        { "the update", function() robot.See("up to date") end },
        { "the restart", function() robot.Until("the restart", function() end) end },
    }
end

local world

local function tapProp(name)
    robot.TapScene(Host.SceneNode.Find("World/Town/" .. name).Transform:TransformPoint(Vector3(0, 0.9, 0)))
end

local function untilIn(place)
    robot.Until(place, function() return world.place.node.Name == place and not Host.SceneNode.Find("Top/Shade") end)
end

local function roomPoint(x, y)
    local spot = require("logic.room.floor").SpotOf(x, y)
    return Vector3(spot.x, spot.y, 0)
end

local function storedPlaceOf(name)
    return require("cjson").decode(Framework.LocalStorage.Instance:GetString("furniture", "{}"))[name]
end

robot.Play {
    { "the film", story.Film },

    { "the login", function()
        robot.See("Version 1.0.1")
        world = require "logic.world"
        robot.Click("Name")
        robot.Type("Ada")
        robot.See("Ada")
        robot.Click("Move in")
        robot.See("Online")
        robot.See("Good to see you in town, Ada")
    end },

    { "the guide", story.Guide },

    { "the updated news", function()
        robot.Click("News")
        robot.See("The apples are ripe!")
        robot.Click("Close")
    end },

    { "night and snow", function()
        robot.Click("Night")
        robot.Click("Snow")
        robot.See("Thaw")
    end },

    { "the joystick", function()
        local start, middle = world.player.spot, Vector2(Host.Screen.Width, Host.Screen.Height) / 2
        robot.Drag({ middle, middle - Vector2(20, 0), middle - Vector2(120, 0) }, function()
            robot.Until("a walk to the left", function() return world.player.spot.x < start.x - 1.5 end)
        end)
    end },

    { "catching the cat", story.Cat },

    { "the music box", function()
        tapProp("music-box")
        robot.Until("the town's music to fade", function() return Framework.AudioMgr.Instance.SceneVolumeRate < 0.5 end)
        robot.Until("nightfall", function() return Host.Shader.Globals:GetFloat("_DayNightTexLerp") > 0.99 end)
    end },

    { "going home", function()
        tapProp("home")
        untilIn("Room")
        assert(Framework.AudioMgr.Instance.SceneVolumeRate == 1, "the music has stayed faint")
        robot.TapScene(roomPoint(4, 5))
        robot.Until("a walk round the bed", function() return world.player.spot:Distance(roomPoint(4, 5)) < 0.01 end)
    end },

    { "the cat at home", story.CatFollows },

    { "moving furniture", function()
        local plant, bed, free = robot.OnScreen(roomPoint(6, 0)), robot.OnScreen(roomPoint(1, 1)), robot.OnScreen(roomPoint(8, 8))
        robot.Click("Decorate")
        robot.Drag { plant, bed }
        robot.See("It does not fit")
        robot.Drag { plant, free }
        robot.Click("Tray/table")
        robot.Click("Done")
        assert(storedPlaceOf("plant").x == 8 and storedPlaceOf("plant").y == 8, "the plant's new place is not stored")
        assert(storedPlaceOf("table"), "the table is not stored")
    end },

    { "going out, to a guest who has come meanwhile", function()
        local session = require "logic.session"
        session.Met:Raise(99, "Bo")
        session.Moved:Raise(99, -3, 2)
        session.Heard:Raise { playerId = 99, name = "Bo", text = "Anyone home?" }
        robot.Click("Go out")
        untilIn("Town")
        robot.See("Anyone home?")
        session.Left:Raise(99)
    end },

    { "the wardrobe and the portrait", windows.Wardrobe },
    { "the album", windows.Album },
    { "the chat", windows.Chat },
    { "the quests and the bag", windows.QuestsAndBag },
    { "the settings", windows.Settings },
    { "a word with the mayor", story.Dialogue },

    { "the visit", function() end },
}
