/*
 * Builds and parses 24-byte KCP headers, big-endian: conversation, command, fragment and window in
 * the first 8 bytes, then stamp, number, una and content length in 4 bytes each.
 */
namespace Vumo.Tests.Net;

/// <summary>KCP segments written by hand, apart from the core's own encoder.</summary>
internal static class Segments
{
    public const byte Data = 81, Ack = 82;

    public static byte[] Make(
        int conv, byte cmd, int sn = 0, int una = 0, byte[]? content = null, int ts = 0, byte frg = 0, int wnd = 512) =>
    [
        .. Convert.FromHexString($"{conv:X8}{cmd:X2}{frg:X2}{wnd:X4}{ts:X8}{sn:X8}{una:X8}{content?.Length ?? 0:X8}"),
        .. content ?? [],
    ];

    public static IEnumerable<(byte Cmd, int Sn, byte[] Content, int Ts)> Split(byte[] datagram)
    {
        var bytes = new ByteBuf(datagram);
        // A datagram may hold several segments, so each step skips a header plus the content
        // length found at offset 20.
        for (var start = 0; start < datagram.Length; start += 24 + bytes.GetInt(start + 20))
        {
            var content = datagram[(start + 24)..][..bytes.GetInt(start + 20)];
            yield return (datagram[start + 4], bytes.GetInt(start + 12), content, bytes.GetInt(start + 8));
        }
    }
}
