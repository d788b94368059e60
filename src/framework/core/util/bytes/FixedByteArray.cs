/*
 * Keeps a byte stream in storage that never grows, with Postion shared by reads and writes. Writes
 * end in Put, which also moves Length to the new position, while numbers are read through Take,
 * which refuses to go past Length. To read back what was just written, a caller must first set
 * Postion to 0; replacing the content through Fill does that itself. Derived classes choose the
 * byte order and the limit.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Framework;

/// <summary>Numbers and texts in storage of a fixed size, with one position for reading and writing.</summary>
public abstract class FixedByteArray
{
    private protected const int NestedSize = 2046;

    /// <summary>
    /// Can differ from Buff.Length: ByteArray passes a constant limit for a buffer it is handed, so
    /// Put checks against both.
    /// </summary>
    private readonly int MAX_BUFF_SIZE;
    /// <summary>
    /// True when the stream's order differs from the machine's; on a little-endian machine that
    /// means only for big-endian streams.
    /// </summary>
    private readonly bool _reversed;

    private protected FixedByteArray(byte[] storage, int limit, int length, bool littleEndian) =>
        (Buff, MAX_BUFF_SIZE, Length, _reversed) = (storage, limit, length, littleEndian != BitConverter.IsLittleEndian);

    [ScriptVisible]
    public byte[] Buff { get; }

    /// <summary>How many bytes are valid; it follows the last write.</summary>
    [ScriptVisible]
    public int Length { get; private set; }

    /// <summary>Where the next read or write starts.</summary>
    [ScriptVisible]
    public int Postion { get; set; }

    /// <summary>Replaces the content with the first bytes of another array.</summary>
    public void InitBytesArray(byte[] buff, int len)
    {
        if (len > MAX_BUFF_SIZE)
            throw new InvalidOperationException("InitBytesArray 初始化失败，超出字节流最大限制");
        Fill(buff.AsSpan(0, len));
    }

    /// <summary>Copies the valid bytes into the target.</summary>
    public bool CopyFromByteArray(byte[]? target, ref int count)
    {
        if (target is null)
            return false;
        Buff.AsSpan(0, Length).CopyTo(target);
        count = Length;
        return true;
    }

    /// <summary>Takes two bytes, of which the first holds the value.</summary>
    public void WriteBool(bool value) => Put([value ? (byte)1 : (byte)0, 0]);

    public void WriteInt(int value) => Write(value);

    public void WriteFloat(float value) => Write(value);

    public void WriteDouble(double value) => Write(value);

    /// <summary>UTF-8, behind its count of bytes as a 16-bit number.</summary>
    public void WriteString(string value)
    {
        var bytes = Encoding.UTF8.GetBytes(value);
        // The checked cast throws for more than 32767 bytes, before anything is written. The count
        // is of bytes, not characters: "é" is stored as the number 2 and two bytes, four in all.
        PutSized(checked((short)bytes.Length), bytes);
    }

    public bool ReadBoolean() => Take(2, "ReadBoolean")[0] != 0;

    public byte ReadByte() => Read<byte>("ReadByte");

    public short ReadShort() => Read<short>("ReadShort");

    public int ReadInt() => Read<int>("ReadInt");

    public float ReadFloat() => Read<float>("ReadFloat");

    public double ReadDouble() => Read<double>("ReadDouble");

    public string ReadString()
    {
        var count = Read<short>("ReadString[0]");
        var text = Encoding.UTF8.GetString(Buff, Postion, count);
        Postion += count;
        return text;
    }

    /// <summary>Replaces the content with a run whose length a peer announced, unless that length is impossible.</summary>
    private protected bool Adopt(byte[] source, int start, int length)
    {
        Length = length;
        if (length <= 0 || length > MAX_BUFF_SIZE)
            return false;
        Fill(source.AsSpan(start, length));
        return true;
    }

    /// <summary>
    /// Reads a run as PutSized lays it out and copies it into the given array, which ends up at
    /// position 0, ready to read. This stream moves on past the run.
    /// </summary>
    private protected T ReadNested<T>(T nested) where T : FixedByteArray
    {
        var count = Read<short>("ReadBytes[0]");
        if (count < 0 || count > MAX_BUFF_SIZE)
            throw Exhausted("ReadBytes[1]");
        nested.Fill(Buff.AsSpan(Postion, count));
        Postion += count;
        return nested;
    }

    private protected T Read<T>(string operation) where T : unmanaged
    {
        T value = default;
        // The span covers the variable itself, so copying and reversing in it change the value.
        // Big-endian 01 02 becomes 02 01 on a little-endian machine, which is the short 258.
        var bytes = MemoryMarshal.AsBytes(new Span<T>(ref value));
        Take(bytes.Length, operation).CopyTo(bytes);
        if (_reversed)
            bytes.Reverse();
        return value;
    }

    private protected void Write<T>(T value) where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(new Span<T>(ref value));
        if (_reversed)
            bytes.Reverse();
        Put(bytes);
    }

    private protected ReadOnlySpan<byte> Take(int count, string operation)
    {
        // Adding as long keeps a huge count from wrapping to a negative sum and passing the check.
        if ((long)Postion + count > Length)
            throw Exhausted(operation);
        var bytes = Buff.AsSpan(Postion, count);
        Postion += count;
        return bytes;
    }

    private protected void PutSized(short size, ReadOnlySpan<byte> bytes)
    {
        // Checks count and content together, so that a run too long for the storage leaves no lone
        // count behind.
        RequireRoom(sizeof(short) + bytes.Length);
        Write(size);
        Put(bytes);
    }

    private protected void Put(ReadOnlySpan<byte> bytes)
    {
        RequireRoom(bytes.Length);
        bytes.CopyTo(Buff.AsSpan(Postion));
        // Writing after moving back cuts off what followed: with Length 10 and Postion 2, an int
        // leaves both at 6.
        Length = Postion += bytes.Length;
        if (Postion > MAX_BUFF_SIZE)
            throw Full();
    }

    private static InvalidOperationException Full() => new("InitBytesArray初始化失败，超出字节流最大限制");

    private static EndOfStreamException Exhausted(string operation) =>
        new($"{operation}读取数据失败，读取数据超出字节流范围");

    private void RequireRoom(int count)
    {
        if ((long)Postion + count > Buff.Length)
            throw Full();
    }

    private void Fill(ReadOnlySpan<byte> content)
    {
        content.CopyTo(Buff);
        (Length, Postion) = (content.Length, 0);
    }
}
