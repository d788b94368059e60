-- The town's side of its game server: login and chat over TCP, positions and a ping over KCP.
--
--     network.Connect("Ada", listener)
--
-- The listener is a table with any of these methods:
--     OnLogin(player)                  player has playerId, name, welcome and uploadToken (for pictures)
--     OnChat(line)                     line has playerId (negative for a villager), name and text
--     OnEnter()                        the square is open: Move works from here on
--     OnMeet(playerId, name)           another player is in the square; told before any of their moves
--     OnMove(playerId, x, y, z)        anyone's move, the player's own too
--     OnLeave(playerId)
--     OnPing(milliseconds)
--     OnRefused(resultCode)            a line that is empty or too long
--     OnOffline(reason)                both connections are closed; Connect may be called again
local cjson = require "cjson"
local struct = require "struct"

local LOBBY, SQUARE = 1, 10 -- Socket types: TCP below 10, KCP from 10 on.
local LOGIN, SAY, HEARD = 0x101, 0x201, 0x202 -- A family and a command, as SocketMgr.GetOpCode joins them.
local ENTER, MOVE, PING, LEFT, MET = 0x301, 0x302, 0x303, 0x304, 0x305
local MESSAGES_PER_FRAME, COMPRESS_ABOVE, PING_SECONDS = 100, 128, 2

local network = {}
local sockets = Framework.SocketMgr.Instance
local listener, playerName, host, ticket, nextPing

local function tell(event, ...)
    if listener and listener[event] then listener[event](listener, ...) end
end

local function send(socketType, op, body)
    sockets:SendProtoMsg(math.floor(op / 256), op % 256, body, socketType)
end

local function goOffline(reason)
    local told = listener
    network.Disconnect()
    if told and told.OnOffline then told:OnOffline(reason) end
end

-- The pings also keep the server from taking a player who stands still for gone.
local function pingWhenDue()
    local now = Host.Time.RealTime
    if now >= nextPing then
        nextPing = now + PING_SECONDS
        send(SQUARE, PING, struct.pack(">d", now))
    end
end

local handlers = {
    [LOGIN] = function(body)
        local reply = cjson.decode(body)
        ticket = reply.ticket
        sockets:BeginConnect(host, reply.squarePort, SQUARE)
        tell("OnLogin", {
            playerId = reply.playerId, name = reply.name, welcome = reply.welcome, uploadToken = reply.uploadToken,
        })
    end,
    [ENTER] = function()
        nextPing = 0
        Events.Frame:Add(pingWhenDue)
        tell("OnEnter")
    end,
    [HEARD] = function(body) tell("OnChat", cjson.decode(body)) end,
    [MOVE] = function(body)
        local playerId, x, y, z = struct.unpack(">ifff", body)
        tell("OnMove", playerId, x, y, z)
    end,
    [MET] = function(body) tell("OnMeet", struct.unpack(">i", body), body:sub(5)) end,
    [LEFT] = function(body) tell("OnLeave", (struct.unpack(">i", body))) end,
    [PING] = function(body) tell("OnPing", (Host.Time.RealTime - struct.unpack(">d", body)) * 1000) end,
}

local function onMessage(resultCode, extId, cmd, body)
    local op = Framework.SocketMgr.GetOpCode(extId, cmd)
    if resultCode == 0 then
        if handlers[op] then handlers[op](body) end
    elseif op == LOGIN or op == ENTER then
        goOffline("refused")
    else
        tell("OnRefused", resultCode)
    end
end

local function onConnect(socketType, success)
    if not success then
        goOffline("unreachable")
    elseif socketType == LOBBY then
        send(LOBBY, LOGIN, playerName)
    else
        send(SQUARE, ENTER, ticket)
    end
end

--- Logs in at the address "game" of game.json, or at the given "host:port", and then enters the square.
--- Answers false if no attempt could be started, as while an earlier one or its connection lasts.
function network.Connect(name, newListener, address)
    local newHost, port = (address or Host.Application.GetAddress("game")):match("^(.*):(%d+)$")
    sockets:Init(MESSAGES_PER_FRAME, onMessage)
    sockets:SetCompressThreshold(COMPRESS_ABOVE, COMPRESS_ABOVE)
    sockets:IgnoreLog(3, MOVE % 256)
    sockets:IgnoreLog(3, PING % 256)
    for _, socketType in ipairs { LOBBY, SQUARE } do
        sockets:SetConnectCallback(socketType, onConnect)
        sockets:SetDisConnectCallback(socketType, function() goOffline("lost") end)
    end
    if not sockets:BeginConnect(newHost, tonumber(port), LOBBY) then return false end
    listener, playerName, host = newListener, name, newHost
    return true
end

--- Closes both connections; the listener hears nothing more. Call it before a restart, which the connections outlast.
function network.Disconnect()
    listener, nextPing = nil, nil
    Events.Frame:Remove(pingWhenDue)
    sockets:DisConnect(SQUARE)
    sockets:DisConnect(LOBBY)
end

function network.Say(text)
    send(LOBBY, SAY, text)
end

function network.Move(x, y, z)
    if nextPing then send(SQUARE, MOVE, struct.pack(">fff", x, y, z)) end
end

return network
