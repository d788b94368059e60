-- Vumo Town from its start to its end: after the film the town comes up behind the login, and the player then walks into it.
local assets = require "framework.assets"
local sound = require "framework.sound"
local ui = require "framework.ui"
local Character = require "logic.character"
local controls = require "logic.controls"
local hud = require "logic.hud"
local login = require "logic.login"
local pet = require "logic.pet.pet"
local items = require "logic.player.items"
local options = require "logic.player.options"
local chat = require "logic.screens.chat"
local session = require "logic.session"
local opening = require "logic.story.opening"
local tutorial = require "logic.story.tutorial"
local Studio = require "logic.studio"
local town = require "logic.town.town"
local world = require "logic.world"

local game = {}

local function moveIn()
    world.AddPlayer(session.name)
    world.player.character:Wave()
    town.Populate()
    pet.Start()
    controls.Start()
    hud.Start()
    items.Start()
    tutorial.Start()
end

local function showTown()
    world.Start()
    Studio.Start(world.camera)
    town.Build()
    options.Start()
    chat.Start()
    world.Enter(town)
    sound.PlayMusic("town")
    login.Open(moveIn)
end

--- Calls the function when the game has something on the screen.
function game.Start(onShown)
    assets.Load({ "boot", "ui", "town", "room", "image/npc/0.png" }, function()
        Character.Load(function(loaded)
            assert(loaded, "could not load the characters")
            ui.Start()
            opening.Play(showTown)
            onShown()
        end)
    end)
end

function game.Stop()
    opening.Stop()
    session.Leave()
    world.Stop()
    ui.Stop()
    assets.ReleaseAll()
end

return game
