print("Welcome to Vumo Town")

local Vector2, Color = Host.Vector2.New, Host.Color.New

local function add(parent, name, class, y, width, height)
    local node = Host.SceneNode.New(name)
    local graphic = node:AddComponent(class)
    node.Transform:SetParent(parent.Transform, false)
    graphic.Pane.AnchoredPosition = Vector2(0, y)
    graphic.Pane.SizeDelta = Vector2(width, height)
    return graphic
end

local function addText(parent, name, content, size, y)
    local text = add(parent, name, Host.Text, y, 1000, size * 1.5)
    text.Content = content
    text.FontSize = size
    text.Alignment = Host.Alignment.MiddleCenter
    text.RaycastTarget = false
    return text
end

local camera = Host.SceneNode.New("MainCamera"):AddComponent(Host.Camera)
camera.BackgroundColor = Color(0.16, 0.42, 0.52, 1)

local root = Host.SceneNode.New("UIROOT", Host.Canvas, Host.CanvasScaler)
addText(root, "Title", "<b>Vumo Town</b>", 96, 130)
local greeting = addText(root, "Greeting", "欢迎来到小镇", 36, 30)

local face = add(root, "Knock", Host.Image, -110, 300, 84)
face.Color = Color(0.95, 0.55, 0.2, 1)
addText(face, "Label", "Knock on the door", 30, 0)

local knocks = 0
face.Node:AddComponent(Host.Button).Clicked:Add(function()
    knocks = knocks + 1
    greeting.Content = ("You have knocked %d %s"):format(knocks, knocks == 1 and "time" or "times")
end)
