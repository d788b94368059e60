using System.Collections.Concurrent;

namespace Vumo.Scripting;

/// <summary>Turns script functions into C# delegates and takes them out of combined delegates again.</summary>
public static class DelegateFactory
{
    private static readonly ConcurrentDictionary<Type, ScriptCallbackType> Types = new();

    /// <summary>Learns the delegate types that a catalogue's members take.</summary>
    public static void Init(ScriptCatalog catalog)
    {
        foreach (var type in catalog.Callbacks())
            Types.TryAdd(type.Type, type);
    }

    /// <summary>The delegate keeps handles of its own, which go when it does.</summary>
    public static Delegate CreateDelegate(Type type, LuaFunction function, LuaTable? table = null) =>
        function.State.Delegates.Get(Describe(type), function, table);

    /// <summary>The combined delegate without its first part that calls the function.</summary>
    public static Delegate? RemoveDelegate(Delegate? combined, LuaFunction function) =>
        RemoveFirst(combined, part => part.Target is ScriptDelegate target && target.Function.Equals(function));

    /// <summary>The combined delegate without the first of a script's part, or without the last of any other.</summary>
    public static Delegate? RemoveDelegate(Delegate? combined, Delegate part) => part.Target is ScriptDelegate
        ? RemoveFirst(combined, other => other.Target == part.Target)
        : Delegate.Remove(combined, part);

    internal static ScriptCallbackType Describe(Type type) => Types.GetValueOrDefault(type)
        ?? throw new LuaValueException($"no script-visible member takes a callback of type {type.Name}");

    private static Delegate? RemoveFirst(Delegate? combined, Predicate<Delegate> matches)
    {
        var parts = combined?.GetInvocationList() ?? [];
        var index = Array.FindIndex(parts, matches);
        return index < 0 ? combined : Delegate.Combine([.. parts[..index], .. parts[(index + 1)..]]);
    }
}
