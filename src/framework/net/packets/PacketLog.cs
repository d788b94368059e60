namespace Framework;

/// <summary>Which packets are logged: every kind but those that the scripts keep out. Workers ask from their threads.</summary>
public static class PacketLog
{
    private static HashSet<int> Ignored => RunState.Of<State>().ignoreLogCmds;

    public static int GetOpCode(int extId, byte cmd) => (extId << 8) | cmd;

    public static void Ignore(int opCode)
    {
        lock (Ignored)
            Ignored.Add(opCode);
    }

    public static bool Logs(int opCode)
    {
        lock (Ignored)
            return !Ignored.Contains(opCode);
    }

    /// <summary>Whether a packet of this kind is logged while the log is on.</summary>
    internal static bool Logs(IMsgPacket packet) => CLogger.enableLog && Logs(GetOpCode(packet.ExtId, packet.Cmd));

    private sealed class State
    {
        public readonly HashSet<int> ignoreLogCmds = [];
    }
}
