using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Framework;

/// <summary>MD5 digests as text: 32 lower-case digits, unless a member says otherwise.</summary>
public static class MD5Hash
{
    /// <summary>A millisecond or two of hashing: how long a stop may have to wait.</summary>
    private const int ChunkSize = 1 << 20;

    /// <summary>The digest as upper-case pairs joined by "-"; none, with a logged error, for a missing file.</summary>
    public static string? GetFileMD5(string filePath) =>
        StringToBitConverter(GetFileMD5_lowercase(filePath)?.ToUpperInvariant(), 2);

    public static string? GetFileMD5_lowercase(string filePath)
    {
        if (!File.Exists(filePath))
        {
            CLogger.LogError($"File[{filePath}] not exists when check md5!");
            return null;
        }
        using var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 64 * 1024);
        return Get(file);
    }

    public static string Get(string input) => Get(Encoding.UTF8.GetBytes(input));

    public static string Get(byte[] input) => Convert.ToHexStringLower(MD5.HashData(input));

    /// <summary>Reads the stream from its position to its end.</summary>
    public static string Get(Stream stream) => Convert.ToHexStringLower(MD5.HashData(stream));

    /// <summary>Reads the stream from its position to its end, and gives up between two reads once it is told to stop.</summary>
    /// <exception cref="OperationCanceledException">The token was cancelled.</exception>
    public static string Get(Stream stream, CancellationToken stop)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        var chunk = ArrayPool<byte>.Shared.Rent(ChunkSize);
        try
        {
            for (int count; (count = stream.Read(chunk, 0, ChunkSize)) > 0;)
            {
                stop.ThrowIfCancellationRequested();
                digest.AppendData(chunk, 0, count);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
        stop.ThrowIfCancellationRequested();
        return Convert.ToHexStringLower(digest.GetHashAndReset());
    }

    public static bool Verify(string input, string hash) => SameDigest(Get(input), hash);

    public static bool Verify(byte[] input, string hash) => SameDigest(Get(input), hash);

    public static bool Verify(Stream input, string hash) => SameDigest(Get(input), hash);

    /// <summary>Puts "-" between groups of that many digits.</summary>
    [return: NotNullIfNotNull(nameof(md5Str))]
    public static string? StringToBitConverter(string? md5Str, int interval) =>
        md5Str is null ? null : string.Join('-', md5Str.Chunk(interval).Select(group => new string(group)));

    private static bool SameDigest(string digest, string hash) => digest.Equals(hash, StringComparison.OrdinalIgnoreCase);
}
