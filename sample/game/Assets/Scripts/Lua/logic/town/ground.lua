-- The town's ground: a stretch of a big cylinder that rolls away from the camera, with a navigation mesh on it.
local assets = require "framework.assets"
local nodes = require "framework.nodes"
local Vector2, Vector3 = Host.Vector2.New, Host.Vector3.New
local curve = Framework.CurveSurface.Instance

local LEFT, RIGHT, NEAR, FAR = -24, 24, -12, 14 -- What town/ground.png covers.
local BEYOND = 12 -- The grass goes on this far past the picture's edges.
local LEAN = 24 -- Degrees that pictures lean back, to face the camera.
local CELL = 0.25

local ground = { radius = 30, speed = 4 }

local function pointAt(x, z) return Vector3(x, curve:CalculateY(x, z), z) end

local function addQuad(shape, left, right, near, far)
    local first = #shape.vertices
    for _, corner in ipairs { pointAt(left, near), pointAt(left, far), pointAt(right, far), pointAt(right, near) } do
        table.insert(shape.vertices, corner)
    end
    for _, index in ipairs { 0, 1, 2, 0, 2, 3 } do table.insert(shape.triangles, first + index) end
end

local function addGrass(node)
    local shape, uv = { vertices = {}, triangles = {} }, {}
    for z = NEAR - BEYOND, FAR + BEYOND - 1 do addQuad(shape, LEFT - BEYOND, RIGHT + BEYOND, z, z + 1) end
    for index, point in ipairs(shape.vertices) do
        uv[index] = Vector2((point.x - LEFT) / (RIGHT - LEFT), (point.z - NEAR) / (FAR - NEAR))
    end
    local mesh = Host.Mesh.New()
    mesh.Vertices = shape.vertices
    mesh.Uv0, mesh.Triangles = uv, shape.triangles
    node:AddComponent(Host.MeshFilter).SharedMesh = mesh
    node:AddComponent(Host.MeshRenderer).SharedMaterial = assets.Get("town/ground.mat")
    node:AddComponent(Host.MeshCollider).SharedMesh = mesh
end

-- A walker may stand anywhere on a cell, so a cell is free only when all of it is.
local function isCellFree(isFree, x, z)
    return isFree(x, z) and isFree(x + CELL, z) and isFree(x, z + CELL) and isFree(x + CELL, z + CELL)
end

-- Row by row, one quad for each run of free cells.
local function addNavigation(node, bounds, isFree)
    local shape = { vertices = {}, triangles = {} }
    for z = bounds.near, bounds.far - CELL, CELL do
        local start
        for x = bounds.left, bounds.right, CELL do
            local free = x < bounds.right and isCellFree(isFree, x, z)
            if start and not free then addQuad(shape, start, x, z, z + CELL) end
            start = free and (start or x)
        end
    end
    local data = Host.NavMeshData.New()
    data.Vertices, data.Triangles = shape.vertices, shape.triangles
    node:AddComponent(Host.NavSurface).Data = data
end

function ground.Build(parent, bounds, isFree)
    curve:SetCurveInfo(ground.radius, -ground.radius, 0)
    ground.node = nodes.Add(parent, "Ground")
    addGrass(ground.node)
    addNavigation(ground.node, bounds, isFree)
end

--- Stands a node on the ground at x and z, and answers the sorting order of that spot.
function ground.Place(node, spot)
    local y = curve:SetOffsetPos(node, spot.x, spot.y, 0.1)
    node.Transform.EulerAngles = Vector3(curve:CalculateRotation(spot.x, y, spot.y) + LEAN, 0, 0)
    return math.floor(-spot.y * 20) * 10
end

function ground.Slide(walker, step)
    local goal = walker.spot + step
    local moved, x, z = curve:GetNearestWalkable(walker.node, goal.x, goal.y)
    return moved and Vector2(x, z) or walker.spot
end

function ground.FindPath(walker, goal)
    local path = {}
    local found, nearest = Host.NavMesh.SamplePosition(pointAt(goal.x, goal.y), 8)
    local corners = found and curve:GetFindWayPointListNonAlloc(walker.node, nearest.x, nearest.y, nearest.z)
    for index = 1, corners and corners.Count - 1 or 0 do path[index] = Vector2(corners[index].x, corners[index].z) end
    return path
end

return ground
