namespace Framework;

/// <summary>What a connection needs of the game that runs it, handed down by the manager: nothing below looks up.</summary>
/// <param name="Runner">Where answers of the system are turned into steps of the main thread.</param>
/// <param name="Throughput">The most packets that a connection delivers in a frame, read whenever it is needed.</param>
public sealed record ConnectionContext(MainThreadRunner Runner, Func<int> Throughput);
