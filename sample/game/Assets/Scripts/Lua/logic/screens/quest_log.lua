-- The quest log: a tree list, in which a chapter folds out to its quests.
local assets = require "framework.assets"
local ui = require "framework.ui"
local widgets = require "framework.widgets"
local Window = require "framework.window"
local quests = require "logic.player.quests"

local CHAPTER, QUEST, FOLD_SECONDS = 0, 1, 0.2
local STYLES = { "mint", "sky", "lilac" }

local questLog = {}
local list, isOpen

local function buildChapter(cell)
    local face, root = ui.Image(cell, { sprite = "ui/button-mint", margin = 3 }), nil
    local arrow = ui.Image(ui.Node(face, { size = { 64, 0 }, anchor = ui.Left }), {
        sprite = "ui/icons/next", size = { 28, 28 }, at = { 0, 3 },
    })
    local title = ui.Label(face, { fontSize = 25, bold = true, align = "MiddleLeft", at = { 58, 3 } })
    local done = ui.Label(face, { fontSize = 20, align = "MiddleRight", at = { -24, 3 } })
    local function turnArrow() arrow.Transform.LocalEulerAngles = Host.Vector3.New(0, 0, isOpen[root] and -90 or 0) end

    ui.OnClick(face, function()
        isOpen[root] = not isOpen[root]
        turnArrow()
        if isOpen[root] then list:Expand(root, true, FOLD_SECONDS) else list:Shrink(root, true, FOLD_SECONDS) end
    end)
    return function(_, rootIndex)
        root = rootIndex
        local chapter = quests.chapters[root + 1]
        face.Node.Name, face.Sprite = chapter.title, assets.Sprite("ui/button-" .. STYLES[root % #STYLES + 1])
        title.Content, done.Content = chapter.title, ("%d of %d done"):format(quests.CountDone(chapter), #chapter)
        turnArrow()
    end
end

local function buildQuest(cell)
    local row = ui.Image(cell, { sprite = "ui/inset", size = { 620, 58 } })
    local reward = ui.Image(row, { size = { 42, 42 }, anchor = ui.Left, at = { 14, 0 } })
    local text = ui.Label(row, { fontSize = 22, align = "MiddleLeft", at = { 68, 0 } })
    local bar = widgets.Bar(row, { size = { 110, 28 }, anchor = ui.Right, at = { -16, 0 }, total = 1, value = 0 })
    local tick = ui.Image(row, { sprite = "ui/icons/check", size = { 40, 40 }, anchor = ui.Right, at = { -50, 0 } })
    return function(_, root, index)
        local quest = quests.chapters[root + 1][index + 1]
        local isDone = quests.IsDone(quest)
        reward.Sprite, text.Content, tick.Enabled = assets.Sprite("ui/items/" .. quest.reward), quest.text, isDone
        text.Color = Framework.ColorUtil.ParseColor(isDone and ui.FaintInk or ui.Ink)
        bar.Node:SetActive(not isDone)
        bar:SetTotalProgress(quest.goal)
        bar:SetCurProgress(quests.Progress(quest))
    end
end

function questLog.Open()
    local body = Window.New { title = "Quests", size = { 716, 556 } }.body
    local roots, first = {}, nil
    isOpen = {}
    for index, chapter in ipairs(quests.chapters) do
        first = first or quests.CountDone(chapter) < #chapter and index
        isOpen[index - 1] = index == first
        roots[index] = {
            rootType = CHAPTER, rootIndex = index - 1, rootLength = 70, isExpanded = index == first,
            childNodeType = QUEST, childNodeLength = 64, childNodeCountEachLine = 1, childNodeCount = #chapter,
        }
    end
    list = Framework.TreeLoop.Get(widgets.ScrollView(body, { size = { 660, 472 } }))
    list:Init(Framework.ScrollDir.Vertical, widgets.Cells(function(cell, type)
        return (type == CHAPTER and buildChapter or buildQuest)(cell)
    end))
    list:UpdateTreeInfoList(roots)
end

return questLog
