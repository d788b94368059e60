/*
 * Filters trace lines by level and by ignored message kinds, then passes them to CLogger with a
 * time, a tag and a colour. The level and the ignored kinds live in one State, fetched from
 * RunState at each use, and the Log overloads all end in the one that takes a string and no kind.
 */
using System.Collections.Concurrent;

namespace Framework;

/// <summary>The trace of the KCP side, filtered by one level, for any thread.</summary>
public static class KcpLogger
{
    /// <summary>A higher level is more detailed.</summary>
    public enum Level
    {
        /// <summary>
        /// IsLogEnabled compares these by value, so their order is the filter and Disable must stay
        /// lowest.
        /// </summary>
        Disable,
        Info,
        Statistics,
        Verbose,
    }

    private static State Current => RunState.Of<State>();

    public static void SetLevel(Level level) => Current.ikcp_level = level;

    /// <summary>
    /// At the initial Info, Info passes while Statistics and Verbose do not; CLogger.enableLog can
    /// still silence them all.
    /// </summary>
    public static bool IsLogEnabled(Level level) =>
        Current.ikcp_level is > Level.Disable and var highest && highest >= level && CLogger.enableLog;

    public static void Log(string tag, string content, Level level)
    {
        if (!IsLogEnabled(level))
            return;
        var now = DateTime.Now;
        CLogger.Log($"[{now:T} {now.Millisecond:D3}][{tag}] {content}", ColorOf(level));
    }

    public static void Log(string tag, byte[] data, Level level)
    {
        // Tested before the inner Log tests again, so that a dropped trace does not cost the
        // printing of the whole array.
        if (IsLogEnabled(level))
            Log(tag, ByteBuf.Print(data), level);
    }

    /// <summary>Writes a line about a message, unless its kind is ignored.</summary>
    public static void Log(short extId, byte cmd, string tag, string content, Level level)
    {
        if (!IsIgnoreLog(extId, cmd))
            Log(tag, content, level);
    }

    public static void LogError(string content) => CLogger.LogError(content);

    public static void IgnoreLog(short extId, byte cmd) => Current.ignoreLogCmds[GetOpCode(extId, cmd)] = true;

    public static bool IsIgnoreLog(short extId, byte cmd) => IsIgnoreLog(GetOpCode(extId, cmd));

    public static bool IsIgnoreLog(int opCode) => Current.ignoreLogCmds.ContainsKey(opCode);

    public static int GetOpCode(short extId, byte cmd) => PacketLog.GetOpCode(extId, cmd);

    private static string? ColorOf(Level level) => level switch
    {
        Level.Info => "#FFC0CB",
        Level.Statistics => "#74ABE0",
        Level.Verbose => "#F3DBA9",
        _ => null,
    };

    private sealed class State
    {
        /// <summary>
        /// Used as a set: only the presence of a key is tested.
        /// </summary>
        public readonly ConcurrentDictionary<int, bool> ignoreLogCmds = [];
        public volatile Level ikcp_level = Level.Info;
    }
}
