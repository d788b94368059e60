/*
 * Forwards calls by name to one native class through NativeMgr, with the arguments packed into a
 * JSON object, which is empty when there are none.
 */
using System.Text.Json.Nodes;

namespace Framework;

/// <summary>The calls of the distribution channel's kit.</summary>
public static class QorviMgr
{
    private const string clazz = "com.quenlar.wrap.QorviWrap";

    public static void sensorsTrack(string eventId, string properties, bool isFlush)
    {
        // The properties go in as a string, so JSON text in them arrives escaped, not as a nested
        // object.
        var json = new JsonObject { ["eventId"] = eventId, ["properties"] = properties, ["isFlush"] = isFlush };
        NativeMgr.Instance!.CallStatic(clazz, "sensorsTrack", json.ToJsonString());
    }

    public static void hideTransition() => NativeMgr.Instance!.CallStatic(clazz, "hideTransition", "{}");

    /// <summary>The description of the device.</summary>
    public static string? getDevJson() => NativeMgr.Instance!.CallStaticString(clazz, "getDevJson", "{}");
}
