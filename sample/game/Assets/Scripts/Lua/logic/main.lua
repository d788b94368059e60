-- Vumo Town from its start to its end: the town comes up behind the login, and the player then walks into it.
local assets = require "framework.assets"
local ui = require "framework.ui"
local controls = require "logic.controls"
local hud = require "logic.hud"
local login = require "logic.login"
local session = require "logic.session"
local town = require "logic.town.town"
local world = require "logic.world"

local game = {}

function game.Start(onShown)
    assets.Load({ "boot", "ui", "town", "room" }, function()
        ui.Start()
        world.Start()
        town.Build()
        world.Enter(town)
        onShown()
        login.Open(function()
            hud.Start()
            world.AddPlayer(session.name)
            controls.Start()
            town.Populate()
            ui.Toast("Tap to walk, or drag to steer. Your home has the red roof.")
        end)
    end)
end

function game.Stop()
    session.Leave()
    world.Stop()
    ui.Stop()
    assets.ReleaseAll()
end

return game
