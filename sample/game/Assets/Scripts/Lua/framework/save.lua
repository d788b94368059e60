-- What is kept from one visit to the next: Lua values, as JSON in the local storage.
local cjson = require "cjson"
local storage = Framework.LocalStorage.Instance

local save = {}

function save.Read(key, default)
    if storage:HasKey(key) then return cjson.decode(storage:GetString(key)) end
    return default
end

function save.Write(key, value)
    storage:SetString(key, cjson.encode(value))
    storage:Save()
end

return save
