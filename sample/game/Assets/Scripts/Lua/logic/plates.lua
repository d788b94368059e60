-- Keeps name plates and speech bubbles readable in a crowd: where they would cover one another, the one of the person
-- nearer the camera stays and the others rise above it, the nearest drawn in front. Each walker's `plate` follows its
-- head; what shows (`stack`) sits in it, `lift` units up.
local GAP, RISE_PER_SECOND = 4, 10 -- Units between stacked plates; the share of the way that a plate rises in a second.

local plates = {}
local shown, order = {}, {} -- The walkers with a plate to show, and the order in which they were last drawn.

function plates.Add(walker)
    walker.lift, walker.box = 0, { left = 0, right = 0, bottom = 0, top = 0, lift = 0 }
    shown[#shown + 1] = walker
end

function plates.Remove(walker)
    for index, known in ipairs(shown) do
        if known == walker then return table.remove(shown, index) end
    end
end

-- Its box in the layer's units, around the spot that it follows, before it is lifted: 0 wide when it shows nothing.
local function measure(walker)
    local box, width, height = walker.box, 0, 0
    if walker.tag then
        local size = walker.tag.Pane.SizeDelta
        width, height = size.x, size.y
    end
    if walker.bubble and walker.bubble.IsAlive then
        local size, at = walker.bubble.Pane.SizeDelta, walker.bubble.Pane.AnchoredPosition
        width, height = math.max(width, size.x), math.max(height, at.y + size.y)
    end
    local spot = walker.plate.Transform.LocalPosition
    box.left, box.right, box.bottom, box.top = spot.x - width / 2, spot.x + width / 2, spot.y, spot.y + height
    return width > 0
end

-- How far a box must rise to be clear of the first `count` of those placed, each of which has risen already.
local function liftFor(box, placed, count)
    local lift, moved = 0, true
    while moved do
        moved = false
        for index = 1, count do
            local other = placed[index]
            if box.left < other.right and other.left < box.right
                and box.bottom + lift < other.top + other.lift and other.bottom + other.lift < box.top + lift then
                lift, moved = other.top + other.lift + GAP - box.bottom, true
            end
        end
    end
    return lift
end

local function drawInOrder(walkers, count)
    local same = count == #order
    for index = 1, count do same = same and walkers[index] == order[index] end
    if same then return end
    for index = count, 1, -1 do walkers[index].plate.Transform:SetAsLastSibling() end
    order = { unpack(walkers, 1, count) }
end

local walkers, placed = {}, {} -- Kept from frame to frame, so that arranging makes no garbage.
local function nearerFirst(a, b) return a.distance < b.distance end

--- Places every plate; the camera tells who is nearer.
function plates.Arrange(camera, seconds)
    local eye, count = camera.Transform.Position, 0
    for _, walker in ipairs(shown) do
        if walker.plate.ActiveSelf then
            walker.distance = walker.node.Transform.Position:Distance(eye)
            count = count + 1
            walkers[count] = walker
        end
    end
    for index = count + 1, #walkers do walkers[index] = nil end
    table.sort(walkers, nearerFirst)

    local placedCount, step = 0, math.min(1, RISE_PER_SECOND * seconds)
    for index = 1, count do
        local walker = walkers[index]
        local box = walker.box
        local lift = measure(walker) and liftFor(box, placed, placedCount) or 0
        if box.right > box.left then
            box.lift, placedCount = lift, placedCount + 1
            placed[placedCount] = box
        end
        if math.abs(lift - walker.lift) > 0.01 then
            walker.lift = walker.lift + (lift - walker.lift) * step
            walker.stack.Pane.AnchoredPosition = Host.Vector2.New(0, walker.lift)
        end
    end
    drawInOrder(walkers, count)
end

return plates
