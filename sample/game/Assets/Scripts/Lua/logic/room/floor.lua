-- The room's floor, as a ground for walkers: a grid of diamond cells. Its x runs down to the left, its y down to the right.
local Vector2 = Host.Vector2.New

local floor = { size = 12, speed = 2.4, walkData = Framework.RoomWalkData.New() }
local walkData, finder, found = floor.walkData, Framework.AStarPathFinder.New(), Framework.AStarPathResult.New()

walkData.width, walkData.height = 0.3, 0.15
walkData:SetMap(floor.size, floor.size, 0, 0)
walkData:init()
finder:SetMapData(walkData)

--- The centre of a cell.
function floor.SpotOf(x, y) return Vector2(walkData:GetWorldPos(x, y)) end

function floor.CellAt(spot) return walkData:GetGridXY(spot.x, spot.y) end

function floor.IsFree(spot) return walkData:IsWalkable(floor.CellAt(spot)) end

--- What stands lower on the screen is in front.
function floor.OrderAt(spot) return math.floor(-spot.y * 100) * 10 end

function floor.Place(node, spot)
    node.Transform.Position, node.Transform.EulerAngles = Host.Vector3.New(spot.x, spot.y, 0), Host.Vector3.New()
    return floor.OrderAt(spot)
end

function floor.Slide(walker, step)
    local goal = walker.spot + step
    if floor.IsFree(goal) then return goal end
    -- Along whichever wall or side of the furniture leads on.
    for _, edge in ipairs { Vector2(2, 1):Normalized(), Vector2(2, -1):Normalized() } do
        goal = walker.spot + edge * edge:Dot(step)
        if floor.IsFree(goal) then return goal end
    end
    return walker.spot
end

function floor.FindPath(walker, goal)
    local path, fromX, fromY = {}, floor.CellAt(walker.spot)
    local toX, toY = floor.CellAt(goal)
    found:Clear()
    finder:Find(fromX, fromY, toX, toY, found)
    for index = 1, found.Length do
        local point = found:GetPathPoint(index - 1)
        path[index] = floor.SpotOf(point.gridX, point.gridY)
    end
    return path
end

return floor
