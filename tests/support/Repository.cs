/*
 * Finds a path in the checkout by climbing from the test build's folder to the first one that
 * holds Vumo.slnx.
 */
namespace Vumo.Tests;

/// <summary>The checkout that the tests were built from.</summary>
public static class Repository
{
    public static string PathOf(string relativePath)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Vumo.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests are not running inside a checkout.");
        return Path.Combine(folder.FullName, relativePath);
    }
}
