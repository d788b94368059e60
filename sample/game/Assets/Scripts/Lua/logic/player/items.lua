-- The things that there are to own, and how many of each the player has. Their pictures are in ui/items.
local save = require "framework.save"

local items = {
    { id = "key", name = "House key", about = "It opens the house with the red roof." },
    { id = "letter", name = "Mayor's letter", about = "\"Welcome! Do call on your new neighbours.\"" },
    { id = "map", name = "Town map", about = "The cross marks the bakery. Naturally." },
    { id = "tea", name = "Mint tea", about = "Somehow it never goes cold." },
    { id = "bun", name = "Warm bun", about = "Poppy bakes you another now and then.", taste = "Still warm! :heart:" },
    { id = "apple", name = "Apple", about = "Give the apple tree a shake for more.", taste = "Crunchy! :smile:" },
    { id = "stamp", name = "Stamp", about = "It came stuck to the town news." },
    { id = "honey", name = "Honey pot", about = "A present from all three neighbours." },
    { id = "feather", name = "Quill", about = "For someone with so much to say." },
    { id = "candle", name = "Candle", about = "It makes any room a home." },
    { id = "jam", name = "Apple jam", about = "Worth every bump on the head." },
    { id = "bell", name = "Little bell", about = "It fell out of the music box." },
    { id = "star", name = "Fallen star", about = "It hums when nobody is looking." },
    { id = "mitten", name = "Odd mitten", about = "The other will turn up in spring." },
    { id = "yarn", name = "Ball of yarn", about = "The cat says that it is only a loan." },
    { id = "ribbon", name = "Ribbon", about = "For the best dressed in town." },
    { id = "shell", name = "Seashell", about = "Odd, since the town has only a pond." },
    { id = "medal", name = "Medal", about = "First prize for holding a smile." },
}
local BAKING_SECONDS, MOST_BUNS = 90, 5

local counts = save.Read("bag", { key = 1, letter = 1, map = 1, tea = 1, bun = 2, apple = 1 })
local baked = 0

--- Nil for what the player has never had.
function items.Count(id) return counts[id] end

function items.Add(id, count)
    counts[id] = (counts[id] or 0) + count
    save.Write("bag", counts)
end

function items.WithId(id)
    for _, item in ipairs(items) do
        if item.id == id then return item end
    end
end

function items.Found()
    local found = 0
    for _ in pairs(counts) do found = found + 1 end
    return found
end

--- The seconds that a bun takes, and those that the next has had.
function items.Oven() return BAKING_SECONDS, baked end

function items.Start()
    Events.Frame:Add(function(seconds)
        baked = baked + seconds
        if baked < BAKING_SECONDS then return end
        baked = 0
        if counts.bun < MOST_BUNS then items.Add("bun", 1) end
    end)
end

return items
