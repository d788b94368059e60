using System.Diagnostics.CodeAnalysis;

namespace Host;

/// <summary>The check that a path from outside (a manifest, an archive, another player) stays inside its root.</summary>
public static class SafePath
{
    /// <summary>Whether the path is relative and cannot climb, whichever slash it is written with.</summary>
    public static bool IsContained([NotNullWhen(true)] string? relativePath) =>
        !string.IsNullOrEmpty(relativePath)
        && !relativePath.Contains('\0')
        && !Path.IsPathRooted(relativePath)
        && relativePath.Split('/', '\\') is [not "", ..] and [.., not ("" or ".")] segments
        && !segments.Contains("..");

    public static bool TryCombine(string root, string? relativePath, [NotNullWhen(true)] out string? fullPath)
    {
        fullPath = IsContained(relativePath) ? Path.Combine(root, relativePath) : null;
        return fullPath is not null;
    }

    /// <exception cref="InvalidDataException">The path would lead out of the root.</exception>
    public static string Combine(string root, string? relativePath) => TryCombine(root, relativePath, out var fullPath)
        ? fullPath
        : throw new InvalidDataException($"The path '{relativePath}' leads out of its folder.");
}
