/*
 * Checks the byte arrays that pack values for the network, ByteArray in little-endian and
 * BigEndianByteArray in big-endian order. Reads and writes share one position, Postion, so a test
 * sets it back to 0 before reading what it wrote. A value that does not fit throws, and the tests
 * fix what has changed by then.
 */
namespace Vumo.Tests.Core;

public sealed class ByteArrayTests
{
    /// <summary>
    /// The string is stored as a two-byte length in the array's order, 0300 or 0003, followed by
    /// its bytes 616263, which are the same in both.
    /// </summary>
    [Theory]
    [InlineData(true, "01000000" + "0000803F" + "000000000000F03F" + "0300616263" + "0100")]
    [InlineData(false, "00000001" + "3F800000" + "3FF0000000000000" + "0003616263" + "0100")]
    public void Values_are_stored_in_the_arrays_byte_order_and_read_back(bool littleEndian, string hex)
    {
        FixedByteArray array = littleEndian ? new ByteArray(23) : new BigEndianByteArray(23);
        array.WriteInt(1);
        array.WriteFloat(1);
        array.WriteDouble(1);
        array.WriteString("abc");
        array.WriteBool(true);
        Assert.Equal(hex, Convert.ToHexString(array.Buff));

        array.Postion = 0;
        var read = (array.ReadInt(), array.ReadFloat(), array.ReadDouble(), array.ReadString(), array.ReadBoolean());
        Assert.Equal((1, 1f, 1d, "abc", true), read);
    }

    [Fact]
    public void What_does_not_fit_fails_and_moves_nothing()
    {
        var array = new ByteArray(6);
        array.WriteShort(-2);
        // The text needs 2 + 3 bytes and 4 are left. The length alone would fit, but it must not
        // be written either.
        Assert.Throws<InvalidOperationException>(() => array.WriteString("abc"));
        Assert.Equal((2, 2), (array.Length, array.Postion));

        array.Postion = 0;
        // Two bytes were written and four are asked for. The failed read leaves the position at 0,
        // so the next line can still read -2 as 65534.
        Assert.StartsWith("ReadInt读取数据失败", Assert.Throws<EndOfStreamException>(() => array.ReadUInt()).Message);
        Assert.Equal(65534, array.ReadUShort());
        Assert.Equal(3000, new ByteArray(new byte[3000]).ReadBytes(3000).Length);
    }

    [Fact]
    public void An_array_over_a_buffer_writes_into_it_and_fails_once_past_2048_bytes()
    {
        var buffer = new byte[3000];
        var array = new ByteArray(buffer) { Postion = 2046 };
        array.WriteShort(-2);
        Assert.Equal((0xFE, 2048), (buffer[2046], array.Length));

        // Unlike the case above, the byte is stored and Length grows to 2049 before the exception
        // comes.
        var full = Assert.Throws<InvalidOperationException>(() => array.WriteByte(7));
        Assert.Equal(("InitBytesArray初始化失败，超出字节流最大限制", 7, 2049), (full.Message, buffer[2048], array.Length));
        array.Postion = 2048;
        Assert.Equal("ReadShort读取数据失败，读取数据超出字节流范围",
            Assert.Throws<EndOfStreamException>(() => array.ReadShort()).Message);
        Assert.Equal(2048, array.Postion);
    }

    [Fact]
    public void A_run_written_with_its_size_reads_back_as_a_nested_array()
    {
        // 302 is the two-byte size plus 300 bytes. 300 is 0x012C, so the first byte is 2C.
        var array = new ByteArray(302);
        array.WriteBytes([.. Enumerable.Repeat((byte)7, 300)], 300, writeSize: true);
        array.Postion = 0;
        var nested = array.ReadBytes();
        Assert.Equal((0x2C, 300, 7, 302), (array.Buff[0], nested.Length, nested.ReadByte(), array.Postion));
    }

    [Fact]
    public void A_socket_buffer_is_taken_by_its_announced_length()
    {
        var (little, big) = (new ByteArray(4), new BigEndianByteArray(2));
        Assert.True(little.CreateFromSocketBuff([3, 0, 0xAA, 0xBB], 0) && big.CreateFromSocketBuff([0, 0, 0, 2, 0xAA, 0xBB], 0));
        // The little-endian length counts its own two bytes and is copied along: 3 gives 03 00 AA.
        // The big-endian length takes four bytes, counts the content alone and is left out.
        Assert.Equal(("0300AA00", "AABB"), (Convert.ToHexString(little.Buff), Convert.ToHexString(big.Buff)));
        // Refused are a length of 5 for an array of 4 bytes and a length of 0.
        Assert.False(little.CreateFromSocketBuff([5, 0, 0, 0, 0], 0) || big.CreateFromSocketBuff([0, 0, 0, 0], 0));
    }
}
