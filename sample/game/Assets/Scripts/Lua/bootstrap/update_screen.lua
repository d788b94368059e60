-- The screen of boot/update.template. It needs nothing of framework/, which an update may be about to replace.
local BAR_SPEED = 1.5 -- Lengths a second.
local HOLD_SECONDS = 0.5 -- A bar that has got there stays so long, so that its text can be read.

local UpdateScreen = {}
UpdateScreen.__index = UpdateScreen

function UpdateScreen.New(template)
    local self = setmetatable({ node = template:Copy(), shown = 0, progress = 0, held = 0 }, UpdateScreen)
    local function find(path) return self.node.Transform:Find(path).Node end
    self.status, self.bar, self.fill = find("Status"):GetComponent(Host.Text), find("Bar"), find("Bar/Track/Fill").Pane
    self.choices, self.offline = find("Choices"), find("Choices/Offline")
    find("Choices/Retry"):GetComponent(Host.Button).Clicked:Add(function() self.onRetry() end)
    self.offline:GetComponent(Host.Button).Clicked:Add(function() self.onOffline() end)
    Events.Frame:Add(self.OnFrame, self)
    return self
end

--- Progress runs from 0 to 1; less than the bar shows takes it back at once. The function is called when the bar has got
--- there, and has been seen there. The text may be a function of the progress that the bar shows, so that what it says
--- keeps pace with the bar.
function UpdateScreen:Show(text, progress, onShown)
    self.text, self.progress, self.onShown, self.held = text, progress, onShown, 0
    if not onShown and progress == 1 then self.shown = 1 end
    self.bar:SetActive(true)
    self.choices:SetActive(false)
end

function UpdateScreen:Ask(text, onRetry, onOffline)
    self.text, self.onRetry, self.onOffline = text, onRetry, onOffline
    self.bar:SetActive(false)
    self.choices:SetActive(true)
    self.offline:SetActive(onOffline ~= nil)
end

-- The text is written with the bar, once a frame, so that the two never differ on the screen.
function UpdateScreen:Write()
    local text = self.text
    if type(text) == "function" then
        if self.written == text and self.writtenAt == self.shown then return end
        self.written, self.writtenAt, text = text, self.shown, text(self.shown)
    end
    if self.status.Content ~= text then self.status.Content = text end
end

function UpdateScreen:OnFrame(seconds)
    self.shown = math.min(self.progress, self.shown + BAR_SPEED * seconds)
    self.fill.AnchorMax = Host.Vector2.New(self.shown, 1)
    self:Write()
    local onShown = self.onShown
    self.held = self.shown == self.progress and self.held + seconds or 0
    if onShown and self.held >= HOLD_SECONDS then
        self.onShown = nil
        onShown()
    end
end

function UpdateScreen:Close()
    Events.Frame:Remove(self.OnFrame, self)
    if self.node.IsAlive then self.node:Destroy() end
end

return UpdateScreen
