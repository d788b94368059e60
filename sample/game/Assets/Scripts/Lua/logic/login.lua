-- Asks for the player's name, and remembers it for the next time.
local ui = require "framework.ui"
local session = require "logic.session"
local storage = Framework.LocalStorage.Instance

local NAME_KEY, LONGEST_NAME = "name", 16

local login = {}

function login.Open(onDone)
    local screen = ui.Node(ui.layers.Windows, { name = "Login" })
    ui.Image(screen, { sprite = "boot/logo", size = { 360, 232 }, anchor = ui.Top, at = { 0, -24 } })
    local version = Framework.VersionMgr.Instance.localVersion
    ui.Tag(screen, { text = version and "Version " .. version or "Editor", anchor = ui.BottomRight, at = { -16, 16 } })

    local panel = ui.Panel(screen, { size = { 560, 170 }, anchor = ui.Bottom, at = { 0, 44 } })
    ui.Label(panel, { text = "What shall we call you?", fontSize = 26, bold = true, size = { 500, 40 }, at = { 0, 48 } })

    local function enter(typed)
        local name = typed:match("^%s*(.-)%s*$")
        storage:SetString(NAME_KEY, name)
        screen:Destroy()
        session.Join(name ~= "" and name or "Newcomer")
        onDone()
    end

    local field = ui.Field(panel, {
        name = "Name", text = storage:GetString(NAME_KEY, ""), hint = "Your name", limit = LONGEST_NAME,
        size = { 320, 64 }, at = { -92, -16 }, onSubmit = enter,
    })
    ui.Button(panel, {
        text = "Move in", style = "mint", size = { 168, 66 }, at = { 168, -16 }, onClick = function() enter(field.Text) end,
    })
    field:Focus()
end

return login
