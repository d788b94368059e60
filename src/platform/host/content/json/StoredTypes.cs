using System.Collections.Concurrent;
using System.Reflection;

namespace Host;

/// <summary>Finds the classes that content names, in the host and in every assembly that builds on it.</summary>
internal static class StoredTypes
{
    private static readonly Assembly HostAssembly = typeof(HostObject).Assembly;
    private static readonly ConcurrentDictionary<(string Name, Type Kind), Type> Known = new();

    /// <summary>The class of that kind with this name. Its namespace may be left out where that leaves no doubt.</summary>
    public static Type Named(string name, Type kind) => Known.GetOrAdd((name, kind), static key => Search(key.Name, key.Kind));

    private static Type Search(string name, Type kind)
    {
        var matches = AppDomain.CurrentDomain.GetAssemblies()
            .Where(BuildsOnHost)
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => (type.Name == name || type.FullName == name) && !type.IsAbstract && type.IsAssignableTo(kind));
        return matches.ToArray() switch
        {
            [var only] => only,
            [] => throw new ContentException($"there is no {kind.Name} class '{name}'."),
            var several => Array.Find(several, type => type.FullName == name)
                ?? throw new ContentException($"'{name}' could be {string.Join(" or ", several.Select(type => type.FullName))}."),
        };
    }

    /// <summary>
    /// A program compiled wholly ahead of time keeps no list of what an assembly uses, so there every assembly is looked
    /// through.
    /// </summary>
    private static bool BuildsOnHost(Assembly assembly)
    {
        if (assembly == HostAssembly)
            return true;
        try
        {
            return assembly.GetReferencedAssemblies().Any(used => used.Name == HostAssembly.GetName().Name);
        }
        catch (PlatformNotSupportedException)
        {
            return true;
        }
    }
}
