namespace Framework;

/// <summary>
/// Reads the scripts' class convention: "__cname" names a class, "super" is its base and "New" makes an object.
/// </summary>
internal static class ScriptClasses
{
    public static string? NameOf(LuaTable table) => table.Get<string>("__cname");

    /// <summary>The first table of that class name on the way from the object through its bases, as a new handle.</summary>
    public static LuaTable? FindLevel(LuaTable? instance, string? className)
    {
        if (className is null)
            return null;
        // A class system may lead "super" round in a circle. A disposed handle still compares equal to its value.
        var seen = new HashSet<LuaTable>();
        var level = instance?.To<LuaTable>();
        while (level is not null && seen.Add(level))
        {
            if (NameOf(level) == className)
                return level;
            var next = level.Get<LuaTable>("super");
            level.Dispose();
            level = next;
        }
        level?.Dispose();
        return null;
    }

    public static bool Matches(LuaTable? instance, string? className)
    {
        using var level = FindLevel(instance, className);
        return level is not null;
    }
}
