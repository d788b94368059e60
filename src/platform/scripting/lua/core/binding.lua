-- The Lua half of the binding layer: it raises the failures that C# returns, and builds classes and namespaces.
local defineValues, environment = ...
local error, select, type, pairs, rawset, setmetatable, tostring, unpack =
    error, select, type, pairs, rawset, setmetatable, tostring, unpack

local failed, nothing = {}, {}
local runtime = { failed = failed, userdata = setmetatable({}, { __mode = "v" }) }

function runtime.get(table, key) return table[key] end
function runtime.set(table, key, value) table[key] = value end
function runtime.length(table) return #table end
function runtime.same(value) return value end
function runtime.text(value) return tostring(value) end
function runtime.reserve(values) unpack(nothing, 1, values) end
function runtime.collect() collectgarbage() end
function runtime.step(kilobytes) collectgarbage("step", kilobytes) end

-- Always reached by tail calls, so that level 2 is the script's line.
local function check(...)
    if (...) == failed then
        error(select(2, ...), 2)
    end
    return ...
end

-- A wrapper of a known shape, so many arguments and so many results, passes them on without varargs, which cost LuaJIT
-- about as much as the rest of the wrapper. Its maker is compiled once for each shape.
local SHAPE_BASE = 256 -- As ClassBuilder writes a shape: arguments * SHAPE_BASE + results.
local makersOfShape = {}

local function makerOf(shape)
    local arguments, results = math.floor(shape / SHAPE_BASE), shape % SHAPE_BASE
    local names = {}
    for index = 1, math.max(arguments, results, 2) do names[index] = "v" .. index end
    local parameters = table.concat(names, ", ", 1, arguments)
    local source = ([[
        local bound, failed, error = ...
        return function(%s)
            local %s = bound(%s)
            if v1 == failed then
                error(v2, 2)
            end
            return %s
        end]]):format(parameters, table.concat(names, ", ", 1, math.max(results, 2)), parameters,
        table.concat(names, ", ", 1, results))
    return assert(loadstring(source, "=[binding]"))
end

local function wrap(bound, shape)
    if shape then
        makersOfShape[shape] = makersOfShape[shape] or makerOf(shape)
        return makersOfShape[shape](bound, failed, error)
    end
    return function(...) return check(bound(...)) end
end
runtime.wrap = wrap

-- For a function that answers nothing: it saves the frame of check, which is a fifth of a call.
local function wrapProcedure(bound, shape)
    if shape then
        return wrap(bound, shape)
    end
    return function(...)
        local first, message = bound(...)
        if first == failed then
            error(message, 2)
        end
    end
end

local pending = {} -- For each dotted name: what is under it and not yet built, as a class's number or true for a namespace.
local buildClass, releaseObject

local function newNamespace(path)
    return setmetatable({}, {
        __index = function(namespace, name)
            local member = runtime.resolve(path, name)
            rawset(namespace, name, member)
            return member
        end,
    })
end

function runtime.resolve(path, name)
    local entry = pending[path] and pending[path][name]
    if entry == true then
        return newNamespace(path == "" and name or path .. "." .. name)
    end
    return entry and buildClass(entry)
end

function runtime.declare(names, build, release)
    buildClass, releaseObject = build, release
    pending[""] = { Host = true }
    local number = 0
    for fullName in names:gmatch("%S+") do
        local path = ""
        for name, dot in fullName:gmatch("([^.]+)(%.?)") do
            pending[path] = pending[path] or {}
            pending[path][name] = dot == "" and number or pending[path][name] or true
            path = path == "" and name or path .. "." .. name
        end
        number = number + 1
    end
    for name in pairs(pending[""]) do
        _G[name] = runtime.resolve("", name)
    end
    for name, class in pairs(runtime.values) do
        Host[name] = class
    end
end

local kinds = { "functions", "constants", "getters", "setters", "staticGetters", "staticSetters", "indexer", "metamethods" }
local membersOf = {}

local function inherit(own, base)
    local members = {}
    for _, kind in ipairs(kinds) do
        local all = {}
        for name, member in pairs(base and base[kind] or {}) do
            all[name] = name ~= "New" and member or nil
        end
        local shapes = own.shapes or {}
        for name, member in pairs(own[kind] or {}) do
            all[name] = (kind == "functions" or kind == "metamethods") and wrap(member, shapes[name]) or member
        end
        if kind == "functions" then
            for name, member in pairs(own.procedures or {}) do all[name] = wrapProcedure(member, shapes[name]) end
        end
        members[kind] = all
    end
    return members
end

local function refuseWrite(className, name, readable)
    local problem = readable and "%s.%s is read-only" or "%s has no member '%s'"
    error(problem:format(className, tostring(name)), 2)
end

local function newClass(className, members)
    local class, getters, setters = {}, members.staticGetters, members.staticSetters
    for name, member in pairs(members.functions) do class[name] = member end
    for name, value in pairs(members.constants) do class[name] = value end
    return setmetatable(class, {
        __index = function(_, name)
            if getters[name] then
                return check(getters[name](class))
            end
            return runtime.resolve(className, name) or error(("%s has no member '%s'"):format(className, tostring(name)), 2)
        end,
        __newindex = function(_, name, value)
            if setters[name] then
                return check(setters[name](class, value))
            end
            return refuseWrite(className, name, getters[name])
        end,
        __tostring = function() return className end,
    })
end

local function newMetatable(className, members)
    local functions, getters, setters = members.functions, members.getters, members.setters
    local getAt, setAt = members.indexer.get, members.indexer.set
    local metatable = { __gc = releaseObject, __metatable = className }
    for name, metamethod in pairs(members.metamethods) do metatable[name] = metamethod end

    function metatable.__index(object, name)
        local method = functions[name]
        if method then
            return method
        end
        local getter = getters[name]
        if getter then
            return check(getter(object))
        elseif getAt and type(name) == "number" then
            return check(getAt(object, name))
        end
        error(("%s has no member '%s'"):format(className, tostring(name)), 2)
    end

    function metatable.__newindex(object, name, value)
        local setter = setters[name]
        if setter then
            return check(setter(object, value))
        elseif setAt and type(name) == "number" then
            return check(setAt(object, name, value))
        end
        return refuseWrite(className, name, getters[name] or functions[name])
    end

    return metatable
end

function runtime.define(className, baseClass, own)
    local members = inherit(own, membersOf[baseClass])
    local class = newClass(className, members)
    membersOf[class] = members
    return { class = class, metatable = newMetatable(className, members) }
end

runtime.values = defineValues()
for name, class in pairs(runtime.values) do runtime[name] = class end
for name, operation in pairs(environment) do runtime[name] = operation end
return runtime
