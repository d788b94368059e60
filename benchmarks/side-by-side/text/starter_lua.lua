-- One text in the middle of the window. The game is played for one frame; its quit says when that frame was shown.
local canvas = Host.SceneNode.New("UI", Host.Canvas)
local label = Framework.SceneNodeUtil.AddNewChildToParent(canvas, "Label"):AddComponent(Host.Text)
label.Pane:Stretch()
label.Content, label.Alignment = "Hello", Host.Alignment.MiddleCenter

function OnQuit()
    print("shown")
end
