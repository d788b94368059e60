-- The screen of boot/update.template. It needs nothing of framework/, which an update may be about to replace.
local BAR_SPEED = 1.5 -- Lengths a second.

local UpdateScreen = {}
UpdateScreen.__index = UpdateScreen

function UpdateScreen.New(template)
    local self = setmetatable({ node = template:Copy(), shown = 0, progress = 0 }, UpdateScreen)
    local function find(path) return self.node.Transform:Find(path).Node end
    self.status, self.bar, self.fill = find("Status"):GetComponent(Host.Text), find("Bar"), find("Bar/Track/Fill").Pane
    self.choices, self.offline = find("Choices"), find("Choices/Offline")
    find("Choices/Retry"):GetComponent(Host.Button).Clicked:Add(function() self.onRetry() end)
    self.offline:GetComponent(Host.Button).Clicked:Add(function() self.onOffline() end)
    Events.Frame:Add(self.OnFrame, self)
    return self
end

--- Progress runs from 0 to 1. The function is called when the bar has got there.
function UpdateScreen:Show(text, progress, onShown)
    self.status.Content, self.progress, self.onShown = text, progress, onShown
    if not onShown and progress == 1 then self.shown = 1 end
    self.bar:SetActive(true)
    self.choices:SetActive(false)
end

function UpdateScreen:Ask(text, onRetry, onOffline)
    self.status.Content, self.onRetry, self.onOffline = text, onRetry, onOffline
    self.bar:SetActive(false)
    self.choices:SetActive(true)
    self.offline:SetActive(onOffline ~= nil)
end

function UpdateScreen:OnFrame(seconds)
    self.shown = math.min(self.progress, self.shown + BAR_SPEED * seconds)
    self.fill.AnchorMax = Host.Vector2.New(self.shown, 1)
    local onShown = self.onShown
    if onShown and self.shown == self.progress then
        self.onShown = nil
        onShown()
    end
end

function UpdateScreen:Close()
    Events.Frame:Remove(self.OnFrame, self)
    if self.node.IsAlive then self.node:Destroy() end
end

return UpdateScreen
