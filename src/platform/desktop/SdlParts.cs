namespace Vumo.Desktop;

/// <summary>
/// SDL starts and stops its parts without a lock of its own, and the window opens on another thread than the sound.
/// </summary>
internal static class SdlParts
{
    public static readonly Lock Starting = new();
}
