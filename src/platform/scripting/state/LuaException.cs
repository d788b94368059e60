namespace Vumo.Scripting;

/// <summary>An error raised in Lua. The message ends with the script's traceback.</summary>
public sealed class LuaException(string message) : Exception(message);

/// <summary>A Lua value that is not what a member takes.</summary>
public sealed class LuaValueException(string message) : Exception(message);
