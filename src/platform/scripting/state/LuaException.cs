namespace Vumo.Scripting;

/// <summary>An error raised in Lua. The message ends with the script's traceback.</summary>
public sealed class LuaException(string message) : Exception(message);

/// <summary>A Lua value that is not what a member takes.</summary>
public sealed class LuaValueException : Exception
{
    public LuaValueException(string message)
        : base(message) => Problem = message;

    /// <summary>A problem with the argument at that position, counting the object of a method as the first.</summary>
    public LuaValueException(int argument, string problem)
        : base($"argument {argument}: {problem}") => (Argument, Problem) = (argument, problem);

    /// <summary>The position of the argument that is wrong; 0 when the problem is not with one argument.</summary>
    public int Argument { get; }

    /// <summary>What is wrong, without the position.</summary>
    public string Problem { get; }

    /// <summary>The same problem, told of the value given to a property.</summary>
    public LuaValueException OfProperty(string property, string type) => new($"cannot set {property} ({type}): {Problem}");
}
