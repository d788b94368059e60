/*
 * Tests the reading of ELF files, memory maps and module headers by which LoaderTables finds
 * relocation tables to drop from memory and PackedTypes finds packed data. Several cases build a
 * small file by hand; Library, Segment and Entry write the fields of one, and the rest stays zero.
 * One test works on the running process instead: it calls GiveBack and then asks the kernel
 * whether the table's pages are still in memory, so it needs Linux and its /proc.
 */
using System.Buffers.Binary;
using Vumo.Desktop;

namespace Vumo.Tests.Desktop;

public sealed class LoaderTablesTests
{
    private const long TableAt = 0x1000;

    /// <summary>
    /// The test compares these names to choose the layout, so they must match there to the letter.
    /// 0x4000 is where Library puts its writable segment.
    /// </summary>
    public static TheoryData<string, long, bool> Libraries => new()
    {
        { "a table in the read-only segment", TableAt, true },
        { "a table among the written data", 0x4000, false },
        { "code that the loader fixes up in place", TableAt, false },
        { "a compact table", TableAt, true },
    };

    [Theory]
    [MemberData(nameof(Libraries))]
    public void Only_tables_in_segments_that_nothing_writes_are_found(string library, long tableAddress, bool found)
    {
        var file = Library(tableAddress, compact: library == "a compact table",
            fixedUpText: library == "code that the loader fixes up in place");
        // A table comes back as file offset and length. The first segment maps offset 0 to address
        // 0, so the address 0x1000 is also the offset.
        var tables = LoaderTables.Tables(new MemoryStream(file));
        if (found)
            Assert.Equal([(TableAt, 0x1800L)], tables);
        else
            Assert.Empty(tables);
    }

    [Fact]
    public void Files_that_are_no_libraries_of_this_machine_have_no_tables()
    {
        var bigEndian = Library(TableAt, compact: false, fixedUpText: false);
        // Byte 5 of an ELF header gives the byte order: 1 is little-endian, 2 big-endian.
        bigEndian[5] = 2;
        Assert.Empty(LoaderTables.Tables(new MemoryStream(bigEndian)));
        Assert.Empty(LoaderTables.Tables(new MemoryStream("#!/bin/sh\n"u8.ToArray())));
        // Cut at 100 bytes, the file ends within its first program header, which spans 64 to 120;
        // that must give an empty result, not an exception.
        Assert.Empty(LoaderTables.Tables(new MemoryStream(Library(TableAt, false, false)[..100])));
    }

    [Fact]
    public void The_map_keeps_read_only_private_mappings_of_files_that_are_there()
    {
        // Writable, shared, deleted and anonymous mappings must be dropped. The two kept mappings
        // of libone.so share one key of path and inode, and a space in a path must not cut it
        // short.
        var files = LoaderTables.MappedFiles(
        [
            "7f00a000-7f00c000 r--p 00000000 fe:00 42      /usr/lib/libone.so",
            "7f00c000-7f010000 r-xp 00002000 fe:00 42      /usr/lib/libone.so",
            "7f010000-7f011000 rw-p 00006000 fe:00 42      /usr/lib/libone.so",
            "7f020000-7f021000 r--s 00000000 fe:00 43      /dev/shm/shared",
            "7f030000-7f031000 r--p 00000000 fe:00 44      /usr/lib/old lib.so (deleted)",
            "7f040000-7f041000 r--p 00000000 fe:00 45      /opt/a game/libtwo.so",
            "7f050000-7f051000 rw-p 00000000 00:00 0       [heap]",
            "7f060000-7f061000 rw-p 00000000 00:00 0 ",
        ]);
        Assert.Equal(
            [("/opt/a game/libtwo.so", 45UL), ("/usr/lib/libone.so", 42UL)],
            files.Keys.Order());
        Assert.Equal(
            [new(0x7f00a000, 0x7f00c000, 0), new(0x7f00c000, 0x7f010000, 0x2000)],
            files[("/usr/lib/libone.so", 42)]);
    }

    [Fact]
    public void The_runtime_s_own_table_leaves_memory_and_the_runtime_still_runs()
    {
        LoaderTables.GiveBack();
        var ((path, _), mappings) = LoaderTables.MappedFiles(File.ReadAllLines("/proc/self/maps"))
            .Single(file => Path.GetFileName(file.Key.Path) == "libcoreclr.so");
        using var file = File.OpenRead(path);
        var checkedPages = 0;
        foreach (var (offset, length) in LoaderTables.Tables(file))
        {
            var mapping = mappings.Single(mapping => mapping.Holds(offset, length));
            // The mapping begins at its own offset in the file, so a table at 0x1800 in a mapping
            // from 0x1000 lies 0x800 past Start.
            var start = mapping.Start + (ulong)(offset - mapping.Offset);
            // Checks only pages wholly inside the table, since those at its edges can hold other
            // data: the start is rounded up and the end down. A table from 0x1800 to 0x4800 gives
            // pages 2 and 3.
            for (var page = (start + 4095) / 4096; page < (start + (ulong)length) / 4096; page++, checkedPages++)
                Assert.False(IsResident(page), "a page of the table");
        }
        // Without this, the test would pass when the loop found nothing to check.
        Assert.True(checkedPages > 16, $"{checkedPages} pages of tables");
        GC.Collect(); // The runtime's code and data are where they were.
    }

    public static TheoryData<string, (ulong, ulong)?> ModuleHeaders => new()
    {
        { "the packed part among others", (0x5000, 0x9000) },
        { "another signature", null },
        { "another version", null },
        { "no packed part", null },
    };

    [Theory]
    [MemberData(nameof(ModuleHeaders))]
    public void The_packed_descriptions_are_where_a_module_header_of_the_known_kind_says(string header, (ulong, ulong)? found)
    {
        var bytes = new byte[16 + (3 * 24)];
        var span = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(span, header == "another signature" ? 0x00525453u : 0x00525452u);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)(header == "another version" ? 17 : 16));
        BinaryPrimitives.WriteUInt16LittleEndian(span[12..], 3);
        span[14] = 24;
        // Find must pick part 207; with 206 in its place, a neighbour must not be mistaken for it.
        int[] parts = header == "no packed part" ? [201, 206, 301] : [201, 207, 301];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = span[(16 + (i * 24))..];
            BinaryPrimitives.WriteInt32LittleEndian(part, parts[i]);
            // Entry i runs from 0x1000 * (i + 4) for 0x4000 bytes, so the second, with i = 1,
            // gives the expected 0x5000 to 0x9000.
            BinaryPrimitives.WriteUInt64LittleEndian(part[8..], 0x1000UL * (ulong)(i + 4));
            BinaryPrimitives.WriteUInt64LittleEndian(part[16..], 0x1000UL * (ulong)(i + 4) + 0x4000);
        }
        Assert.Equal(found, PackedTypes.Find(span));
    }

    [Fact]
    public void A_section_is_found_by_its_name()
    {
        var file = new byte[0x400];
        var span = file.AsSpan();
        ((ReadOnlySpan<byte>)[0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1]).CopyTo(span);
        BinaryPrimitives.WriteUInt64LittleEndian(span[0x28..], 0x100); // The sections' list
        BinaryPrimitives.WriteUInt16LittleEndian(span[0x3a..], 64);
        BinaryPrimitives.WriteUInt16LittleEndian(span[0x3c..], 3);
        // The names are in section 1, filled in below; section 0 stays empty, as ELF reserves it.
        BinaryPrimitives.WriteUInt16LittleEndian(span[0x3e..], 1);
        "\0.names\0__modules\0"u8.CopyTo(span[0x80..]);
        var names = span[(0x100 + 64)..];
        // The number is where the section's own name begins among the names: 1 for .names, and 8
        // for __modules below.
        BinaryPrimitives.WriteUInt32LittleEndian(names, 1);
        BinaryPrimitives.WriteUInt64LittleEndian(names[24..], 0x80);
        BinaryPrimitives.WriteUInt64LittleEndian(names[32..], 20);
        var modules = span[(0x100 + 128)..];
        BinaryPrimitives.WriteUInt32LittleEndian(modules, 8);
        BinaryPrimitives.WriteUInt64LittleEndian(modules[16..], 0x2526918);
        Assert.Equal(0x2526918UL, PackedTypes.SectionAddress(new MemoryStream(file), "__modules"));
        // A name that is only the beginning of another must not match.
        Assert.Null(PackedTypes.SectionAddress(new MemoryStream(file), "__module"));
        Assert.Null(PackedTypes.SectionAddress(new MemoryStream(file), ".hydrated"));
    }

    private static bool IsResident(ulong page)
    {
        using var pages = File.OpenRead("/proc/self/pagemap");
        // The kernel gives eight bytes for each page of virtual memory, and the top bit, 63, says
        // whether the page is in RAM.
        pages.Position = (long)(page * 8);
        Span<byte> entry = stackalloc byte[8];
        pages.ReadExactly(entry);
        return (BinaryPrimitives.ReadUInt64LittleEndian(entry) >> 63) != 0;
    }

    /// <summary>
    /// A library of three segments: its headers and table readable at 0, its data written at 0x4000 (from the file's
    /// 0x3000), and its list for the loader inside the data.
    /// </summary>
    private static byte[] Library(long tableAddress, bool compact, bool fixedUpText)
    {
        var file = new byte[0x4000];
        var span = file.AsSpan();
        ((ReadOnlySpan<byte>)[0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1]).CopyTo(span);
        // Type 3 is a shared library; its program headers start at byte 64, 56 bytes each, three
        // of them.
        BinaryPrimitives.WriteUInt16LittleEndian(span[16..], 3);
        BinaryPrimitives.WriteUInt64LittleEndian(span[32..], 64);
        BinaryPrimitives.WriteUInt16LittleEndian(span[54..], 56);
        BinaryPrimitives.WriteUInt16LittleEndian(span[56..], 3);
        // Type 1 is a segment to load and 2 the dynamic section; flags 4 is read-only, 6 readable
        // and writable. The list's offset 0x3100 and address 0x4100 agree, both being 0x100 into
        // the second segment.
        Segment(span[64..], type: 1, flags: 4, offset: 0, address: 0, size: 0x3000);
        Segment(span[120..], type: 1, flags: 6, offset: 0x3000, address: 0x4000, size: 0x1000);
        Segment(span[176..], type: 2, flags: 6, offset: 0x3100, address: 0x4100, size: 4 * 16);
        var list = span[0x3100..];
        // Tags 7 and 8 give the address and size of the relocation table, 36 and 35 those of the
        // compact kind. Tag 22 tells that the loader may write into read-only segments, so the
        // same table must then be left alone. The zeroes after the last entry end the list.
        Entry(list, compact ? 36 : 7, (ulong)tableAddress);
        Entry(list[16..], compact ? 35 : 8, 0x1800);
        if (fixedUpText)
            Entry(list[32..], 22, 0);
        return file;
    }

    private static void Segment(Span<byte> at, uint type, uint flags, ulong offset, ulong address, ulong size)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(at, type);
        BinaryPrimitives.WriteUInt32LittleEndian(at[4..], flags);
        BinaryPrimitives.WriteUInt64LittleEndian(at[8..], offset);
        BinaryPrimitives.WriteUInt64LittleEndian(at[16..], address);
        BinaryPrimitives.WriteUInt64LittleEndian(at[32..], size);
        BinaryPrimitives.WriteUInt64LittleEndian(at[40..], size);
    }

    private static void Entry(Span<byte> at, long tag, ulong value)
    {
        BinaryPrimitives.WriteInt64LittleEndian(at, tag);
        BinaryPrimitives.WriteUInt64LittleEndian(at[8..], value);
    }
}
