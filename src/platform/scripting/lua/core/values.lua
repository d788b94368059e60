-- Vectors, colours and the other values that cross to C# as plain tables. Each class is the metatable of its values.
local setmetatable, type, sqrt = setmetatable, type, math.sqrt
local classes = {}

local function define(name, fields, constants)
    local class = {}
    class.__index = class

    function class.__eq(a, b)
        for _, field in ipairs(fields) do
            if a[field] ~= b[field] then return false end
        end
        return true
    end

    function class:__tostring()
        local texts = {}
        for i, field in ipairs(fields) do texts[i] = ("%.6g"):format(self[field]) end
        return "(" .. table.concat(texts, ", ") .. ")"
    end

    function class:Clone()
        local copy = {}
        for _, field in ipairs(fields) do copy[field] = self[field] end
        return setmetatable(copy, class)
    end

    classes[name] = class
    -- Values can be changed in place, so a constant is made anew for every reader.
    return setmetatable(class, {
        __index = function(_, key) return constants[key] and class.New(unpack(constants[key])) end,
    })
end

-- Derives what all vectors share from the class's __add, its Dot and a function that scales.
local function addVectorOperations(class, scale)
    function class.__unm(v) return scale(v, -1) end
    function class.__div(v, divisor) return scale(v, 1 / divisor) end
    function class.__mul(a, b)
        if type(a) == "number" then return scale(b, a) end
        return scale(a, b)
    end
    function class:Length() return sqrt(self:Dot(self)) end
    function class:Normalized()
        local length = self:Length()
        return scale(self, length > 1e-5 and 1 / length or 0)
    end
    function class.Distance(a, b) return (a - b):Length() end
    function class.Lerp(from, to, t) return from + scale(to - from, math.max(0, math.min(1, t))) end
end

local Vector2 = define("Vector2", { "x", "y" }, { Zero = { 0, 0 }, One = { 1, 1 }, Right = { 1, 0 }, Up = { 0, 1 } })
function Vector2.New(x, y) return setmetatable({ x = x or 0, y = y or 0 }, Vector2) end
function Vector2.__add(a, b) return Vector2.New(a.x + b.x, a.y + b.y) end
function Vector2.__sub(a, b) return Vector2.New(a.x - b.x, a.y - b.y) end
function Vector2.Dot(a, b) return a.x * b.x + a.y * b.y end
addVectorOperations(Vector2, function(v, k) return Vector2.New(v.x * k, v.y * k) end)

local Vector3 = define("Vector3", { "x", "y", "z" },
    { Zero = { 0, 0, 0 }, One = { 1, 1, 1 }, Right = { 1, 0, 0 }, Up = { 0, 1, 0 }, Forward = { 0, 0, 1 } })
function Vector3.New(x, y, z) return setmetatable({ x = x or 0, y = y or 0, z = z or 0 }, Vector3) end
function Vector3.__add(a, b) return Vector3.New(a.x + b.x, a.y + b.y, a.z + b.z) end
function Vector3.__sub(a, b) return Vector3.New(a.x - b.x, a.y - b.y, a.z - b.z) end
function Vector3.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z end
function Vector3.Cross(a, b) return Vector3.New(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x) end
addVectorOperations(Vector3, function(v, k) return Vector3.New(v.x * k, v.y * k, v.z * k) end)

local Vector4 = define("Vector4", { "x", "y", "z", "w" }, { Zero = { 0, 0, 0, 0 }, One = { 1, 1, 1, 1 } })
function Vector4.New(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 0 }, Vector4) end
function Vector4.__add(a, b) return Vector4.New(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w) end
function Vector4.__sub(a, b) return Vector4.New(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w) end
function Vector4.Dot(a, b) return a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w end
addVectorOperations(Vector4, function(v, k) return Vector4.New(v.x * k, v.y * k, v.z * k, v.w * k) end)

local Quaternion = define("Quaternion", { "x", "y", "z", "w" }, { Identity = {} })
function Quaternion.New(x, y, z, w) return setmetatable({ x = x or 0, y = y or 0, z = z or 0, w = w or 1 }, Quaternion) end

-- Times a quaternion: that rotation and then this one. Times a vector: the vector rotated.
function Quaternion.__mul(q, other)
    local axis = Vector3.New(q.x, q.y, q.z)
    local vector = Vector3.New(other.x, other.y, other.z)
    if other.w then
        local v = vector * q.w + axis * other.w + axis:Cross(vector)
        return Quaternion.New(v.x, v.y, v.z, q.w * other.w - axis:Dot(vector))
    end
    local twice = axis:Cross(vector) * 2
    return vector + twice * q.w + axis:Cross(twice)
end

local Color = define("Color", { "r", "g", "b", "a" }, {
    White = { 1, 1, 1 }, Black = { 0, 0, 0 }, Clear = { 0, 0, 0, 0 }, Gray = { 0.5, 0.5, 0.5 },
    Red = { 1, 0, 0 }, Green = { 0, 1, 0 }, Blue = { 0, 0, 1 }, Yellow = { 1, 1, 0 },
})
function Color.New(r, g, b, a) return setmetatable({ r = r or 0, g = g or 0, b = b or 0, a = a or 1 }, Color) end
function Color.__add(x, y) return Color.New(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a) end
function Color.__sub(x, y) return Color.New(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a) end
function Color.__mul(x, y)
    if type(y) == "number" then return Color.New(x.r * y, x.g * y, x.b * y, x.a * y) end
    return Color.New(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a)
end
function Color.Lerp(from, to, t) return from + (to - from) * math.max(0, math.min(1, t)) end

local Rect = define("Rect", { "x", "y", "width", "height" }, {})
function Rect.New(x, y, width, height)
    return setmetatable({ x = x or 0, y = y or 0, width = width or 0, height = height or 0 }, Rect)
end
function Rect:Contains(point)
    return point.x >= self.x and point.x < self.x + self.width and point.y >= self.y and point.y < self.y + self.height
end

-- The field m12 is row 1, column 2, both from 0, of the matrix that multiplies column vectors.
local matrixFields = {}
for i = 0, 15 do matrixFields[i + 1] = ("m%d%d"):format(math.floor(i / 4), i % 4) end
local Matrix4x4 = define("Matrix4x4", matrixFields, { Identity = {} })
function Matrix4x4.New()
    local matrix = {}
    for i, field in ipairs(matrixFields) do matrix[field] = i % 5 == 1 and 1 or 0 end
    return setmetatable(matrix, Matrix4x4)
end

return classes
