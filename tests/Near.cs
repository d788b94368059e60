// One engine runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Vumo.Tests;

/// <summary>Assertions that allow for rounding.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Equal(new Vector3(expected, 0), new Vector3(actual, 0), tolerance);
}
