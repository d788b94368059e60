-- Plays the game as a person does, with the real mouse and keyboard, and waits for what they would see.
-- The steps run as a coroutine; each of these functions returns when its part is done.
local PATIENCE_SECONDS, REST_SECONDS = 40, 0.15

local robot = {}
local window

local function xdotool(commands, ...)
    local pipe = assert(io.popen("xdotool " .. commands:format(...)))
    local output = pipe:read("*l")
    pipe:close()
    return output
end

--- Waits until the function answers something, and answers that.
function robot.Until(what, look)
    local deadline = Host.Time.RealTime + PATIENCE_SECONDS
    while true do
        local seen = look()
        if seen then return seen end
        assert(Host.Time.RealTime < deadline, "waited in vain for " .. what)
        coroutine.yield()
    end
end

function robot.Frames(count)
    for _ = 1, count do coroutine.yield() end
end

local function findText(part)
    for _, rootName in ipairs { "UpdateScreen", "UIROOT" } do
        local root = Host.SceneNode.Find(rootName)
        local texts = root and root:GetComponentsInChildren(Host.Text)
        for index = 0, texts and texts.Length - 1 or -1 do
            if texts[index].Content:find(part, 1, true) then return texts[index] end
        end
    end
end

--- Waits for a text on the screen.
function robot.See(part) return robot.Until(("the text '%s'"):format(part), function() return findText(part) end) end

local function moveTo(point)
    window = window or xdotool("search --sync --onlyvisible --name 'Vumo Town'")
    xdotool("mousemove --window %s %d %d", window, point.x, Host.Screen.Height - point.y)
end

local function setButton(down)
    xdotool(down and "mousedown 1" or "mouseup 1")
    robot.Until("the mouse button", function() return (Host.Input.GetMouseButton(0) or Host.Input.TouchCount > 0) == down end)
    robot.Frames(1)
end

--- Presses at the first point of the screen, and moves through the others. The function is called before the release.
function robot.Drag(points, whileHeld)
    for index, point in ipairs(points) do
        moveTo(point)
        if index == 1 then setButton(true) end
        -- Or a busy machine may give the game two moves in one frame.
        robot.Until("the pointer to move", function() return Host.Input.MousePosition:Distance(point) < 3 end)
        robot.Frames(1)
    end
    if whileHeld then whileHeld() end
    setButton(false)
end

--- Where a point of the scene is on the screen, once the camera has come to rest.
function robot.OnScreen(point)
    local last, since
    return robot.Until("the camera to rest", function()
        local now = Host.Camera.Main:WorldToScreenPoint(point)
        local cameraTime = Host.Time.GameTime - Host.Time.DeltaTime -- It moves late in a frame, so this one has not counted yet.
        if not last or now:Distance(last) > 2 then last, since = now, cameraTime end
        return cameraTime - since > REST_SECONDS and now
    end)
end

function robot.TapScene(point) robot.Drag { robot.OnScreen(point) } end

--- Clicks the UI node of this name, as soon as it stands still and nothing covers it.
function robot.Click(name)
    local last
    robot.Drag { robot.Until(("the button '%s'"):format(name), function()
        local node, before = Host.SceneNode.Find(name), last
        local corners = node and node.Pane:GetWorldCorners()
        last = corners and (corners[0] + corners[2]) / 2
        local hit = last and last == before and Host.EventSystem.Raycast(last).Node
        return hit and hit.Transform:IsChildOf(node.Transform) and last
    end) }
end

function robot.Type(text) xdotool("windowfocus --sync %s type '%s'", window, text) end

function robot.Press(key) xdotool("key %s", key) end

--- Runs the steps, each a name and a function, and quits. A step that fails is an error in the log.
function robot.Play(steps)
    local play = coroutine.create(function()
        for _, step in ipairs(steps) do
            step[2]()
            print("done: " .. step[1])
        end
    end)
    local function resume()
        local ok, problem = coroutine.resume(play)
        if coroutine.status(play) ~= "dead" then return end
        Events.Frame:Remove(resume)
        Host.Application.Quit()
        if not ok then error(debug.traceback(play, problem), 0) end
    end
    Events.Frame:Add(resume)
end

return robot
