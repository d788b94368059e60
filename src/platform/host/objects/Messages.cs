/*
 * Calls the method of a given name on a node's scripts through reflection. The candidates for a
 * script type and name are cached, and each send picks the first one that fits its argument.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Host;

/// <summary>Delivers messages that name a method, as the native side and animation events send them.</summary>
internal static class Messages
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Receivers = new();

    public static bool Send(SceneNode node, string methodName, object? argument)
    {
        var received = false;
        foreach (var script in node.GetComponents<SceneScript>())
        {
            var method = Array.Find(Receivers.GetOrAdd((script.GetType(), methodName), FindMethods), m => Takes(m, argument));
            // An earlier receiver may have destroyed this script, which the array being looped
            // over still holds.
            if (method is null || !script.IsAlive)
                continue;
            received = true;
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            HostConsole.Guard(() => method.Invoke(script, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }
        return received;
    }

    /// <summary>
    /// One-parameter methods come first, so Hit(int) wins over Hit() for the argument 5, while a
    /// null argument, which no int can hold, falls through to Hit().
    /// </summary>
    private static MethodInfo[] FindMethods((Type Type, string Name) key) =>
    [
        .. key.Type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(method => method.Name == key.Name && method.GetParameters().Length <= 1)
            .OrderByDescending(method => method.GetParameters().Length),
    ];

    private static bool Takes(MethodInfo method, object? argument) =>
        method.GetParameters() is not [var parameter]
        || (argument is null ? !parameter.ParameterType.IsValueType : parameter.ParameterType.IsInstanceOfType(argument));
}
