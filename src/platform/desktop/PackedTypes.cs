using System.Buffers.Binary;
using System.Text;

namespace Vumo.Desktop;

/// <summary>
/// Where a program compiled wholly ahead of time keeps the runtime's descriptions of its types packed: in its read-only
/// data, about 5 MB of the player's, which the runtime unpacks into memory of its own as the program starts, before any
/// of the program's code runs, and never reads again. The program's module header says where, in a list of parts by
/// kind, and a section of the file says where the header is.
/// </summary>
internal static unsafe class PackedTypes
{
    /// <summary>The section that holds the address of each module's header.</summary>
    private const string Modules = "__modules";

    private const uint Signature = 0x00525452;
    private const ushort Version = 16;
    private const int HeaderSize = 16;
    private const int PartSize = 24;
    private const int PackedPart = 207;

    /// <summary>
    /// The addresses of the packed copy in this process, whose executable is mapped at <paramref name="mapped"/> (the
    /// lowest and highest addresses of its mappings, the lowest where the file's start is); nothing for a program of
    /// another kind.
    /// </summary>
    public static (ulong Start, ulong End)? Find(Stream executable, (ulong Low, ulong High) mapped)
    {
        if (SectionAddress(executable, Modules) is not { } modules)
            return null;
        bool Within(ulong address, ulong length) => address >= mapped.Low && address + length <= mapped.High;
        var at = mapped.Low + modules;
        if (!Within(at, 8))
            return null;
        var header = *(ulong*)at;
        if (!Within(header, HeaderSize))
            return null;
        var parts = BinaryPrimitives.ReadUInt16LittleEndian(new ReadOnlySpan<byte>((void*)(header + 12), 2));
        var length = HeaderSize + (parts * PartSize);
        return Within(header, (ulong)length) ? Find(new ReadOnlySpan<byte>((void*)header, length)) : null;
    }

    /// <summary>The packed copy's addresses that a module header names, if it is a header of the kind that is known.</summary>
    internal static (ulong Start, ulong End)? Find(ReadOnlySpan<byte> header)
    {
        if (header.Length < HeaderSize
            || BinaryPrimitives.ReadUInt32LittleEndian(header) != Signature
            || BinaryPrimitives.ReadUInt16LittleEndian(header[4..]) != Version
            || header[14] != PartSize)
            return null;
        var parts = BinaryPrimitives.ReadUInt16LittleEndian(header[12..]);
        for (var i = 0; i < parts && HeaderSize + ((i + 1) * PartSize) <= header.Length; i++)
        {
            var part = header.Slice(HeaderSize + (i * PartSize), PartSize);
            if (BinaryPrimitives.ReadInt32LittleEndian(part) != PackedPart)
                continue;
            var (start, end) = (BinaryPrimitives.ReadUInt64LittleEndian(part[8..]), BinaryPrimitives.ReadUInt64LittleEndian(part[16..]));
            return end > start ? (start, end) : null;
        }
        return null;
    }

    /// <summary>The address, from the file's start as it is mapped, of a section that the file names.</summary>
    internal static ulong? SectionAddress(Stream file, string name)
    {
        var header = new byte[64];
        if (!LoaderTables.ReadAt(file, 0, header) || header is not [0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, ..])
            return null;
        var table = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var size = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3a));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3c));
        var names = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3e));
        if (size != 64 || names >= count)
            return null;
        var sections = new byte[count * size];
        if (!LoaderTables.ReadAt(file, table, sections))
            return null;
        var nameSection = sections.AsSpan(names * size, size);
        var text = new byte[Math.Min(BinaryPrimitives.ReadUInt64LittleEndian(nameSection[32..]), 1 << 16)];
        if (!LoaderTables.ReadAt(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(nameSection[24..]), text))
            return null;
        var wanted = Encoding.ASCII.GetBytes(name + "\0");
        for (var i = 0; i < count; i++)
        {
            var section = sections.AsSpan(i * size, size);
            var at = (int)BinaryPrimitives.ReadUInt32LittleEndian(section);
            if (at + wanted.Length <= text.Length && text.AsSpan(at, wanted.Length).SequenceEqual(wanted))
                return BinaryPrimitives.ReadUInt64LittleEndian(section[16..]) is var address and > 0 ? address : null;
        }
        return null;
    }
}
