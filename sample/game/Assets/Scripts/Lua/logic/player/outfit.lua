-- What the player wears: for each kind of Character.Wardrobe, a name or nothing.
local save = require "framework.save"
local Signal = require "framework.signal"

local outfit = { worn = save.Read("outfit", { hair = "tousled", top = "sailor" }), Changed = Signal.New() }

--- A copy of an outfit with one thing changed.
function outfit.With(clothes, kind, name)
    local copy = {}
    for key, value in pairs(clothes) do copy[key] = value end
    copy[kind] = name
    return copy
end

function outfit.Wear(clothes)
    outfit.worn = clothes
    save.Write("outfit", clothes)
    outfit.Changed:Raise(clothes)
end

return outfit
