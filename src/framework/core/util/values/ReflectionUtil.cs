namespace Framework;

/// <summary>Makes objects from the names of their classes.</summary>
public static class ReflectionUtil
{
    /// <summary>Looks in the framework first and then in every loaded assembly; none when no class has that full name.</summary>
    public static object? CreateInstance(string fullQulifiedName) =>
        AppDomain.CurrentDomain.GetAssemblies().Prepend(typeof(ReflectionUtil).Assembly)
            .Select(assembly => assembly.GetType(fullQulifiedName))
            .FirstOrDefault(type => type is not null) is { } found
            ? Activator.CreateInstance(found)
            : null;
}
