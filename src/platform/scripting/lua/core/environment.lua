-- The scripts' surroundings: where modules come from, where print writes, and finalisers whose errors cannot escape.
local ipairs, pcall, rawget, rawset, require, select, setmetatable, tostring, type, xpcall =
    ipairs, pcall, rawget, rawset, require, select, setmetatable, tostring, type, xpcall

local environment = {}

function environment.addModule(name, loader)
    package.preload[name] = loader
end

function environment.openModules(withSockets, searcher)
    -- The folder that the program happens to be started in is no place to take code from.
    package.path, package.cpath = "", package.cpath:gsub("^%./%?%.so;", "")
    for _, name in ipairs { "lpeg", "cjson", "cjson.safe" } do require(name) end
    if withSockets then
        require "socket.core"
        require "mime.core"
    end
    package.cpath = ""
    local loaders = package.loaders
    loaders[2], loaders[3], loaders[4] = searcher, nil, nil
end

function environment.redirectPrint(writeLine)
    function print(...)
        local texts = { ... }
        for i = 1, select("#", ...) do texts[i] = tostring(texts[i]) end
        writeLine(table.concat(texts, "\t"))
    end
end

-- The collector can run a finaliser while C# is on the stack, where its error must not escape.
local function guarded(finaliser)
    return function(value)
        local finished, problem = xpcall(finaliser, debug.traceback, value)
        if not finished then pcall(Framework.ScriptErrors.Report, problem) end
    end
end

local plainNewproxy = newproxy
local finaliserGuard = {
    __newindex = function(metatable, key, value) rawset(metatable, key, key == "__gc" and value and guarded(value) or value) end,
}
function newproxy(model)
    local proxy = plainNewproxy(model)
    if model == true then setmetatable(getmetatable(proxy), finaliserGuard) end
    return proxy
end

local ffi = require "ffi"
local plainGc, plainMetatype = ffi.gc, ffi.metatype
function ffi.gc(value, finaliser)
    return plainGc(value, type(finaliser) == "function" and guarded(finaliser) or finaliser)
end
function ffi.metatype(ctype, metatable)
    if type(metatable) == "table" and type(rawget(metatable, "__gc")) == "function" then
        rawset(metatable, "__gc", guarded(metatable.__gc))
    end
    return plainMetatype(ctype, metatable)
end

return environment
