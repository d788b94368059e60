using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Vumo.Desktop;

/// <summary>
/// Gives back the pages of the libraries' relocation tables once the loader is done with them. The loader reads a
/// library's table whole while it loads it, to fix up the library's pointers, and never again: what binds a function at
/// its first call is another table, which stays. The software OpenGL driver's compiler library has a table of 9 MB, the
/// other libraries about 3 MB together, and every page of them would stay resident for the rest of the program. So
/// would the player's packed descriptions of its types, which the runtime reads once as it starts (see
/// <see cref="PackedTypes"/>), and they go back with the player's own tables.
/// </summary>
/// <remarks>
/// The pages are those of the file, never written: the loader writes only the data that the tables describe, which lies
/// elsewhere, and a library whose code is fixed up in place is left alone. Such a page that is read again simply comes
/// back from the file. A library is only looked at while the file on disk is the one that is mapped.
/// </remarks>
internal static partial class LoaderTables
{
    private const int PageSize = 4096;
    private const int DontNeed = 4;

    private static readonly HashSet<(string Path, ulong Inode)> _done = [];
    private static readonly Lock _lock = new();
    private static int _started;

    /// <summary>
    /// Gives the tables back on a worker once the first frame is shown, when the driver and its compiler are loaded, and
    /// again half a minute later for what the game's first work loaded.
    /// </summary>
    public static void GiveBackAfterStart()
    {
        if (Interlocked.Exchange(ref _started, 1) == 0)
        {
            _ = Task.Run(async () =>
            {
                GiveBack();
                await Task.Delay(TimeSpan.FromSeconds(30)).ConfigureAwait(false);
                GiveBack();
            });
        }
    }

    /// <summary>
    /// Gives back the tables of every library mapped now that was not looked at before, and tells how many bytes. Cheap
    /// to call again: a library is read once.
    /// </summary>
    public static long GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        lock (_lock)
        {
            long given = 0;
            try
            {
                var map = File.ReadAllLines("/proc/self/maps");
                foreach (var library in MappedFiles(map))
                {
                    if (_done.Add((library.Key.Path, library.Key.Inode)))
                        given += GiveBack(library.Key.Path, library.Key.Inode, library.Value, map);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException
                                              or DllNotFoundException or EntryPointNotFoundException)
            {
                // Without the process's own map, or the system's calls, everything simply stays as it is.
            }
            return given;
        }
    }

    private static long GiveBack(string path, ulong inode, List<Mapping> mappings, string[] map)
    {
        var parts = new List<(ulong Start, ulong End)>();
        try
        {
            if (InodeOf(path) != inode)
                return 0; // The file was replaced since it was mapped.
            using var stream = File.OpenRead(path);
            var more = new List<(ulong Address, ulong Size)>();
            if (path == Environment.ProcessPath && Extent(map, path) is { } extent && PackedTypes.Find(stream, extent) is { } packed)
                more.Add((packed.Start - extent.Low, packed.End - packed.Start));
            foreach (var (offset, length) in Tables(stream, more))
            {
                if (mappings.FirstOrDefault(mapping => mapping.Holds(offset, length)) is { End: > 0 } mapping)
                    parts.Add((mapping.Start + (ulong)(offset - mapping.Offset), mapping.Start + (ulong)(offset - mapping.Offset + length)));
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
        long given = 0;
        foreach (var (start, end) in parts)
        {
            if (!mappings.Any(mapping => start >= mapping.Start && end <= mapping.End))
                continue;
            var from = (start + PageSize - 1) & ~(ulong)(PageSize - 1);
            var to = end & ~(ulong)(PageSize - 1);
            if (to > from && madvise((nint)from, (nuint)(to - from), DontNeed) == 0)
                given += (long)(to - from);
        }
        return given;
    }

    /// <summary>The lowest and highest addresses of a file's mappings, if the lowest is where its start is mapped.</summary>
    private static (ulong Low, ulong High)? Extent(string[] map, string path)
    {
        var mappings = map.Select(Parse).Where(line => line?.Path == path).Select(line => line!.Value).ToList();
        if (mappings.Count == 0)
            return null;
        var lowest = mappings.MinBy(line => line.Mapping.Start);
        return lowest.Mapping.Offset == 0 ? (lowest.Mapping.Start, mappings.Max(line => line.Mapping.End)) : null;
    }

    /// <summary>A part of a file that the process maps where it can be read and never written.</summary>
    internal readonly record struct Mapping(ulong Start, ulong End, long Offset)
    {
        public bool Holds(long offset, long length) =>
            offset >= Offset && offset + length <= Offset + (long)(End - Start);
    }

    /// <summary>
    /// The read-only, private mappings of each file in the process's map, by file and inode. Writable mappings, shared
    /// ones, those of no file and those of files that are gone are left out.
    /// </summary>
    internal static Dictionary<(string Path, ulong Inode), List<Mapping>> MappedFiles(IEnumerable<string> map)
    {
        var files = new Dictionary<(string, ulong), List<Mapping>>();
        foreach (var line in map.Select(Parse))
        {
            if (line is not { Permissions: [_, not 'w', _, 'p'] } file)
                continue;
            if (!files.TryGetValue((file.Path, file.Inode), out var list))
                files[(file.Path, file.Inode)] = list = [];
            list.Add(file.Mapping);
        }
        return files;
    }

    /// <summary>A line of the process's map that maps a file that is still there.</summary>
    private static (Mapping Mapping, string Permissions, ulong Inode, string Path)? Parse(string line)
    {
        // start-end perms offset device inode path; only the path may hold a slash or a space.
        var slash = line.IndexOf('/', StringComparison.Ordinal);
        var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (slash < 0 || fields.Length < 6 || line.EndsWith(" (deleted)", StringComparison.Ordinal))
            return null;
        var range = fields[0].Split('-');
        var mapping = new Mapping(
            ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
            long.Parse(fields[2], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
        return (mapping, fields[1], ulong.Parse(fields[4], CultureInfo.InvariantCulture), line[slash..]);
    }

    private const int HeaderSize = 64;
    private const int SegmentSize = 56;
    private const int EntrySize = 16;
    private const int LongestDynamicList = 64 << 10;
    private const uint LoadedSegment = 1;
    private const uint DynamicSegment = 2;
    private const uint ReadOnlyAfterLoading = 0x6474e552;
    private const uint Writable = 2;

    private const long Rela = 7, RelaSize = 8, Rel = 17, RelSize = 18, Relr = 36, RelrSize = 35;
    private const long TextFixedUp = 22, Flags = 30;
    private const ulong FlagTextFixedUp = 0x4;

    private static bool IsElf64(ReadOnlySpan<byte> header) =>
        header is [0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, ..]
        && BinaryPrimitives.ReadUInt16LittleEndian(header[16..]) is 2 or 3
        && BinaryPrimitives.ReadUInt16LittleEndian(header[54..]) == SegmentSize;

    /// <summary>
    /// Where in the file its relocation tables lie, those that the loader applies as it loads it, and the parts at the
    /// addresses in <paramref name="more"/> (from the file's start as it is mapped): each only where it lies in a segment
    /// that nothing writes. Nothing for a file that is not a 64-bit library or program in this machine's byte
    /// order, or whose code the loader fixes up in place.
    /// </summary>
    internal static List<(long Offset, long Length)> Tables(Stream file, List<(ulong Address, ulong Size)>? more = null)
    {
        var tables = new List<(long, long)>();
        var header = new byte[HeaderSize];
        if (!ReadAt(file, 0, header) || !IsElf64(header))
            return tables;
        var list = new byte[BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(56)) * SegmentSize];
        if (!ReadAt(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(32)), list))
            return tables;

        var loads = new List<(ulong Address, ulong Size, long Offset, bool Written)>();
        byte[] dynamic = [];
        for (var at = 0; at < list.Length; at += SegmentSize)
        {
            var segment = list.AsSpan(at, SegmentSize);
            var type = BinaryPrimitives.ReadUInt32LittleEndian(segment);
            var offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(segment[8..]);
            var address = BinaryPrimitives.ReadUInt64LittleEndian(segment[16..]);
            var size = BinaryPrimitives.ReadUInt64LittleEndian(segment[32..]);
            if (type == LoadedSegment)
                loads.Add((address, size, offset, (BinaryPrimitives.ReadUInt32LittleEndian(segment[4..]) & Writable) != 0));
            else if (type == ReadOnlyAfterLoading)
                loads.Add((address, BinaryPrimitives.ReadUInt64LittleEndian(segment[40..]), -1, true));
            else if (type == DynamicSegment && (size > LongestDynamicList || !ReadAt(file, offset, dynamic = new byte[size])))
                return tables;
        }

        var entries = new Dictionary<long, ulong>();
        for (var at = 0; at + EntrySize <= dynamic.Length; at += EntrySize)
        {
            var tag = (long)BinaryPrimitives.ReadUInt64LittleEndian(dynamic.AsSpan(at));
            if (tag == 0)
                break;
            entries.TryAdd(tag, BinaryPrimitives.ReadUInt64LittleEndian(dynamic.AsSpan(at + 8)));
        }
        if (entries.ContainsKey(TextFixedUp) || (entries.GetValueOrDefault(Flags) & FlagTextFixedUp) != 0)
            return tables;

        var found = new List<(ulong Address, ulong Size)>(more ?? []);
        foreach (var (table, length) in new[] { (Rela, RelaSize), (Rel, RelSize), (Relr, RelrSize) })
        {
            if (entries.TryGetValue(table, out var address) && entries.GetValueOrDefault(length) is > 0 and var size)
                found.Add((address, size));
        }
        foreach (var (address, size) in found)
        {
            if (loads.Any(load => load.Written && address < load.Address + load.Size && load.Address < address + size))
                continue; // Among what the loader writes: not to be touched.
            foreach (var load in loads)
            {
                if (load.Offset >= 0 && address >= load.Address && address + size <= load.Address + load.Size)
                {
                    tables.Add((load.Offset + (long)(address - load.Address), (long)size));
                    break;
                }
            }
        }
        return tables;
    }

    internal static bool ReadAt(Stream file, long offset, byte[] into)
    {
        if (offset < 0 || offset + into.Length > file.Length)
            return false;
        file.Position = offset;
        return file.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) == into.Length;
    }

    private static ulong InodeOf(string path)
    {
        Span<byte> status = stackalloc byte[256];
        return stat(path, ref MemoryMarshal.GetReference(status)) == 0
            ? BinaryPrimitives.ReadUInt64LittleEndian(status[8..])
            : ulong.MaxValue;
    }

    [LibraryImport("libc.so.6")]
    private static partial int madvise(nint address, nuint length, int advice);

    [LibraryImport("libc.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int stat(string path, ref byte status);
}
