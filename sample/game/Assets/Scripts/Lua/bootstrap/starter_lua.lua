-- The first script: brings the content up to date, then hands over to logic/main.lua. It runs again after a restart.
local cache = Framework.ResourceCache.Instance
local UpdateScreen = require "bootstrap.update_screen"
local update = require "bootstrap.update"

local held, screen, game = {}, nil, nil

local function load(path, onLoaded)
    cache:GetResource(path, function(res)
        assert(res.IsSuccess, "could not load " .. path)
        res:Retain()
        table.insert(held, res)
        onLoaded(res)
    end, nil, Framework.ResourceType.ASSET_BUNDLE, false)
end

local function loadScripts(name, onLoaded)
    if not cache.isLuaBundle then return onLoaded() end
    load("luascripts/" .. name, function(res)
        cache:AddLuaBundle(name, res.assetBundle)
        onLoaded()
    end)
end

local function play()
    screen:Show("Opening the gates...", 1)
    loadScripts("framework", function()
        loadScripts("logic", function()
            game = require "logic.main"
            game.Start(function() screen:Close() end)
        end)
    end)
end

-- Nodes and resources outlast the scripts, so whatever they have made or retained goes with them.
function OnQuit()
    if game then game.Stop() end
    if screen then screen:Close() end
    for _, res in ipairs(held) do res:Release() end
    held, screen, game = {}, nil, nil
end

local function restart()
    OnQuit() -- Beforehand: the restart loads anew only those bundles that nobody holds.
    Framework.VuEngineStarter.Instance:Restart()
end

cache:LoadMainManifest("manifest", function()
    load("boot", function(res)
        screen = UpdateScreen.New(res:GetAsset("boot/update.template"))
        update.Run(screen, play, restart)
    end)
end)
