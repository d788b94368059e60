-- Something that happens, for any number of listeners: signal:Add(handler), and later signal:Raise(...).
local Signal = require "framework.class" "Signal"

function Signal:Init() self.handlers = {} end

function Signal:Add(handler) table.insert(self.handlers, handler) end

function Signal:Remove(handler)
    for index, known in ipairs(self.handlers) do
        if known == handler then return table.remove(self.handlers, index) end
    end
end

function Signal:Raise(...)
    for _, handler in ipairs { unpack(self.handlers) } do handler(...) end
end

return Signal
