-- Small things to do, each for a keepsake. The rest of the game reports what the player does with quests.Advance.
local save = require "framework.save"
local sound = require "framework.sound"
local ui = require "framework.ui"
local items = require "logic.player.items"

local quests = { all = {} }

quests.chapters = {
    {
        title = "Settling in",
        { id = "news", text = "Read the town news", reward = "stamp" },
        { id = "villagers", text = "Call on your three neighbours", goal = 3, reward = "honey" },
        { id = "chat", text = "Say something in the chat", reward = "feather" },
        { id = "furniture", text = "Move the furniture at home", reward = "candle" },
    },
    {
        title = "Out and about",
        { id = "apples", text = "Shake three apples from the tree", goal = 3, reward = "jam" },
        { id = "music", text = "Wind up the music box", reward = "bell" },
        { id = "night", text = "See the town by night", reward = "star" },
        { id = "snow", text = "Let it snow", reward = "mitten" },
        { id = "pet", text = "Catch the stray cat", reward = "yarn" },
    },
    {
        title = "Looking good",
        { id = "outfit", text = "Try on something new", reward = "ribbon" },
        { id = "studio", text = "Pose for a photo in the wardrobe", reward = "medal" },
        { id = "photos", text = "Take three photos for the album", goal = 3, reward = "shell" },
    },
}

local steps = save.Read("quests", {}) -- For each quest, a list of what has counted towards it.
local byId = {}

for _, chapter in ipairs(quests.chapters) do
    for _, quest in ipairs(chapter) do
        quest.goal, byId[quest.id], steps[quest.id] = quest.goal or 1, quest, steps[quest.id] or {}
        table.insert(quests.all, quest)
    end
end

function quests.Progress(quest) return #steps[quest.id] end

function quests.IsDone(quest) return quests.Progress(quest) >= quest.goal end

function quests.CountDone(list)
    local done = 0
    for _, quest in ipairs(list) do done = done + (quests.IsDone(quest) and 1 or 0) end
    return done
end

--- Counts a step. One that has a name counts only once.
function quests.Advance(id, stepName)
    local quest = byId[id]
    if quests.IsDone(quest) then return end
    for _, step in ipairs(steps[id]) do
        if step == stepName then return end
    end
    table.insert(steps[id], stepName or true)
    save.Write("quests", steps)
    if not quests.IsDone(quest) then return end
    items.Add(quest.reward, 1)
    sound.Play("success")
    ui.Toast(("Quest done! New in your bag: <color=#ffd97a>%s</color>"):format(items.WithId(quest.reward).name))
end

return quests
