namespace Framework;

/// <summary>The hook that shrinks and restores the bodies of TCP packets. The workers of all connections share one.</summary>
public interface IMsgCompressor
{
    void Compress(IMsgPacket packet);

    /// <exception cref="InvalidDataException">The body is not what its prefix announces.</exception>
    void Decompress(IMsgPacket packet);
}

/// <summary>Stands in until the scripts set thresholds: bodies pass as they are, even those marked as compressed.</summary>
public sealed class EmptyMsgCompressor : IMsgCompressor
{
    public void Compress(IMsgPacket packet) { }

    public void Decompress(IMsgPacket packet) { }
}
