namespace Host;

/// <summary>
/// The services of the application around the engine, called by class and method name with one text. The desktop's own are
/// there from the start, and a game can add more.
/// </summary>
[ScriptVisible]
public static class NativeBridge
{
    /// <summary>Adds a method, or replaces the one of that name.</summary>
    public static void Register(string className, string methodName, Func<string?, object?> method) =>
        RunState.Of<Table>()[(className, methodName)] = method;

    /// <summary>
    /// From any thread: calls a method on the components of the node of that name, at the start of the next frame.
    /// </summary>
    public static void SendMessage(string nodeName, string methodName, string message) => Engine.Current.Post(() =>
    {
        if (SceneNode.Find(nodeName)?.SendMessage(methodName, message) != true)
            HostConsole.LogError($"The native message {methodName} for '{nodeName}' has no receiver.");
    });

    /// <exception cref="MissingMethodException">No such class or method is registered.</exception>
    [ScriptHidden]
    public static object? Call(string className, string methodName, string? argument) =>
        RunState.Of<Table>().TryGetValue((className, methodName), out var method)
            ? method(argument)
            : throw new MissingMethodException($"The native side has no method {className}.{methodName}.");

    /// <summary>Any number will do for another, since scripts know only one kind.</summary>
    [ScriptHidden]
    public static T? Call<T>(string className, string methodName, string? argument) =>
        Call(className, methodName, argument) switch
        {
            T result => result,
            null when default(T) is null => default,
            (int or long or float or double) and var number when default(T) is int or long or float =>
                (T)Convert.ChangeType(number, typeof(T)),
            _ => throw new InvalidCastException($"{className}.{methodName} does not answer a {typeof(T).Name}."),
        };

    private sealed class Table() : Dictionary<(string Class, string Method), Func<string?, object?>>(DesktopNatives.Methods);
}
