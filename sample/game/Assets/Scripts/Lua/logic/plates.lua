-- Keeps name plates and speech bubbles readable in a crowd: where they would cover one another, the one of the person
-- nearer the camera stays and the others rise above it, the nearest drawn in front. Each walker's `plate` follows its
-- head; what shows (`stack`) sits in it, `lift` units up.
local GAP, RISE_PER_SECOND = 4, 10 -- Units between stacked plates; the share of the way that a plate rises in a second.

local plates = {}
local shown, order = {}, {} -- The walkers with a plate to show, and the order in which they were last drawn.

function plates.Add(walker)
    walker.lift = 0
    shown[#shown + 1] = walker
end

function plates.Remove(walker)
    for index, known in ipairs(shown) do
        if known == walker then return table.remove(shown, index) end
    end
end

-- Its box in the layer's units, around the spot that it follows, before it is lifted: 0 wide when it shows nothing.
local function boxOf(walker)
    local width, height = 0, 0
    if walker.tag then
        local size = walker.tag.Pane.SizeDelta
        width, height = size.x, size.y
    end
    if walker.bubble and walker.bubble.IsAlive then
        local size, at = walker.bubble.Pane.SizeDelta, walker.bubble.Pane.AnchoredPosition
        width, height = math.max(width, size.x), math.max(height, at.y + size.y)
    end
    local spot = walker.plate.Transform.LocalPosition
    return { left = spot.x - width / 2, right = spot.x + width / 2, bottom = spot.y, top = spot.y + height, empty = width == 0 }
end

local function covers(a, b) return a.left < b.right and b.left < a.right and a.bottom < b.top and b.bottom < a.top end

-- How far a box must rise to be clear of all those placed before it.
local function liftFor(box, placed)
    local lift, moved = 0, true
    while moved do
        moved = false
        for _, other in ipairs(placed) do
            local lifted = { left = box.left, right = box.right, bottom = box.bottom + lift, top = box.top + lift }
            if covers(lifted, other) then lift, moved = other.top + GAP - box.bottom, true end
        end
    end
    return lift
end

local function drawInOrder(walkers)
    local same = #walkers == #order
    for index = 1, #walkers do same = same and walkers[index] == order[index] end
    if same then return end
    for index = #walkers, 1, -1 do walkers[index].plate.Transform:SetAsLastSibling() end
    order = { unpack(walkers) }
end

--- Places every plate; the camera tells who is nearer.
function plates.Arrange(camera, seconds)
    local eye, walkers = camera.Transform.Position, {}
    for _, walker in ipairs(shown) do
        if walker.plate.ActiveSelf then
            walker.distance = walker.node.Transform.Position:Distance(eye)
            walkers[#walkers + 1] = walker
        end
    end
    table.sort(walkers, function(a, b) return a.distance < b.distance end)

    local placed, step = {}, math.min(1, RISE_PER_SECOND * seconds)
    for _, walker in ipairs(walkers) do
        local box = boxOf(walker)
        local lift = box.empty and 0 or liftFor(box, placed)
        if not box.empty then
            placed[#placed + 1] = { left = box.left, right = box.right, bottom = box.bottom + lift, top = box.top + lift }
        end
        walker.lift = walker.lift + (lift - walker.lift) * step
        walker.stack.Pane.AnchoredPosition = Host.Vector2.New(0, walker.lift)
    end
    drawInOrder(walkers)
end

return plates
