-- Who is playing, and what the game server says, as signals that any part of the game can listen to.
local Signal = require "framework.signal"
local network = require "logic.network"

local session = {
    name = nil,
    playerId = nil, -- None while offline.
    uploadToken = nil, -- For the picture store.
    ping = nil, -- In milliseconds.
    Changed = Signal.New(), -- Has gone online or offline.
    Heard = Signal.New(), -- A line of chat: playerId, name and text.
    Met = Signal.New(), -- Another player's id and name.
    Moved = Signal.New(), -- Another player's id, x and z.
    Left = Signal.New(), -- Another player's id.
}

local listener = {}

function listener:OnLogin(player) self.playerId, session.uploadToken = player.playerId, player.uploadToken end

function listener:OnEnter()
    session.playerId = self.playerId
    session.Changed:Raise()
end

function listener:OnOffline()
    session.playerId, session.ping = nil, nil
    session.Changed:Raise()
end

function listener:OnChat(line) session.Heard:Raise(line) end

function listener:OnMeet(playerId, name) session.Met:Raise(playerId, name) end

function listener:OnMove(playerId, x, _, z)
    if playerId ~= self.playerId then session.Moved:Raise(playerId, x, z) end
end

function listener:OnLeave(playerId) session.Left:Raise(playerId) end

function listener:OnPing(milliseconds) session.ping = milliseconds end

--- The game need not wait for this: it is played offline until the server has answered, and whenever it is away.
function session.Join(name)
    session.name = name
    network.Connect(name, listener)
end

--- The line comes back through Heard. Offline, only the player hears it.
function session.Say(text)
    if session.playerId then return network.Say(text) end
    session.Heard:Raise { name = session.name, text = text }
end

session.Leave = network.Disconnect

return session
