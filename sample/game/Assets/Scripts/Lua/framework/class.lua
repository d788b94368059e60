--- Makes a class in the form that the framework's Lua components know: __cname, super and New, which calls Init.
return function(name, super)
    local class = setmetatable({ __cname = name, super = super }, { __index = super })
    class.__index = class

    function class.New(...)
        local object = setmetatable({}, class)
        if object.Init then object:Init(...) end
        return object
    end

    return class
end
