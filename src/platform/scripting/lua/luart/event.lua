-- The per-frame events: Events.Frame:Add(self.OnFrame, self), and Remove with the same arguments.
-- Frame and LateFrame pass the frame's game time and real time; FixedStep passes the step's length.
local Event = {}
Event.__index = Event

local function newEvent()
    return setmetatable({ listeners = {} }, Event)
end

-- Add and Remove replace the list, so a raise that is under way keeps walking the one it began with.
function Event:Add(handler, target)
    assert(type(handler) == "function", "the handler must be a function")
    self:Remove(handler, target)
    table.insert(self.listeners, { handler = handler, target = target })
end

function Event:Remove(handler, target)
    local kept = {}
    for _, listener in ipairs(self.listeners) do
        if listener.handler == handler and listener.target == target then
            listener.removed = true
        else
            kept[#kept + 1] = listener
        end
    end
    self.listeners = kept
end

-- A listener that fails is reported, and the others still run.
function Event:Raise(...)
    for _, listener in ipairs(self.listeners) do
        local finished, problem = true, nil
        if listener.removed then
            -- An earlier listener has removed it during this raise.
        elseif listener.target then
            finished, problem = xpcall(listener.handler, debug.traceback, listener.target, ...)
        else
            finished, problem = xpcall(listener.handler, debug.traceback, ...)
        end
        if not finished then
            Framework.ScriptErrors.Report(tostring(problem))
        end
    end
end

local frame, lateFrame, fixedStep = newEvent(), newEvent(), newEvent()
Events = { Frame = frame, LateFrame = lateFrame, FixedStep = fixedStep }

return {
    RaiseFrame = function(...) frame:Raise(...) end,
    RaiseLateFrame = function(...) lateFrame:Raise(...) end,
    RaiseFixedStep = function(...) fixedStep:Raise(...) end,
}
