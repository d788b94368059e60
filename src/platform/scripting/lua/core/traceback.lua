-- The message handler of every call from C#.
local traceback, tostring, pcall, find = debug.traceback, tostring, pcall, string.find

return function(problem)
    local printable, text = pcall(tostring, problem)
    if not printable or type(text) ~= "string" then
        text = "an error value that cannot be printed"
    end
    -- An error that has already come through C# once carries the deeper traceback.
    if find(text, "\nstack traceback:\n", 1, true) then
        return text
    end
    return (traceback(text, 2))
end
