/*
 * Compares the Lua modules struct, pb and protobuf.c with bytes written by Google.Protobuf, then
 * feeds them malformed input. The constructor loads the message descriptors once per test, which
 * has to happen before a script names a message type. Expected bytes come from Written for single
 * values and from Same for whole messages, and reach the scripts through globals set by Share.
 */
using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;

namespace Vumo.Tests.Scripting;

public sealed class BinaryModuleTests : IDisposable
{
    private readonly TestHost _host = new();

    public BinaryModuleTests()
    {
        // The file that declares Field also imports the files of Any and SourceContext, which are
        // not in this set, so pb.load has to accept an import that is absent.
        FileDescriptor[] files =
            [Struct.Descriptor.File, Duration.Descriptor.File, Field.Descriptor.File, FileDescriptorSet.Descriptor.File];
        _host.Share("descriptors", new FileDescriptorSet { File = { files.Select(file => file.ToProto()) } }.ToByteArray());
        _host.Run("""
            struct, pb, wire = require "struct", require "pb", require "protobuf.c"
            pb.load(descriptors)
            function join(...) return table.concat({ ... }, " ") end
            """);
    }

    /// <summary>
    /// Each row holds a wire type, a Lua literal and the library's bytes. Lua numbers are doubles,
    /// exact for integers up to 2^53, so larger ones are quoted: 9007199254740993 is 2^53 + 1 and
    /// has to travel as a string, while -2^53 still fits a number.
    /// </summary>
    public static TheoryData<string, string, byte[]> Scalars => new()
    {
        { "int32", "-1", Written(output => output.WriteInt32(-1)) },
        { "uint32", "4294967295", Written(output => output.WriteUInt32(uint.MaxValue)) },
        { "sint32", "-2147483648", Written(output => output.WriteSInt32(int.MinValue)) },
        { "int64", "'9007199254740993'", Written(output => output.WriteInt64(9007199254740993)) },
        { "uint64", "'18446744073709551615'", Written(output => output.WriteUInt64(ulong.MaxValue)) },
        { "sint64", "-2^53", Written(output => output.WriteSInt64(-(1L << 53))) },
        { "fixed32", "4000000000", Written(output => output.WriteFixed32(4000000000)) },
        { "fixed64", "300", Written(output => output.WriteFixed64(300)) },
        { "sfixed32", "-2", Written(output => output.WriteSFixed32(-2)) },
        { "sfixed64", "'-9223372036854775808'", Written(output => output.WriteSFixed64(long.MinValue)) },
        { "float", "1.5", Written(output => output.WriteFloat(1.5f)) },
        { "double", "-0.1", Written(output => output.WriteDouble(-0.1)) },
        { "bool", "true", Written(output => output.WriteBool(true)) },
        { "string", "'你好'", Written(output => output.WriteString("你好")) },
    };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Many_results_near_the_end_of_Luas_stack_are_a_Lua_error()
    {
        // The first descent never meets its bottom and overflows, which leaves the reachable depth
        // in deepest. The second stops 100 levels short of it, where 7000 results no longer fit,
        // so unpack has to raise an error before it pushes them. The "1 +" keeps the recursion
        // from being a tail call, which would use no stack.
        _host.Run("""
            local deepest = 0
            local function descend(depth, bottom)
                deepest = depth
                return depth == bottom and struct.unpack(('b'):rep(7000), ('x'):rep(7000)) or 1 + descend(depth + 1, bottom)
            end
            pcall(descend, 0, -1)
            problem = select(2, pcall(descend, 0, deepest - 100))
            """);
        Assert.Matches("unpack: .*stack overflow", _host.Eval<string>("problem"));
    }

    /// <summary>
    /// The last number in each unpacked text is the position after the data, counted from 1. In the
    /// second row, i, I3, x and i2 take 4 + 3 + 1 + 2 = 10 bytes, hence 11; x writes a zero byte
    /// without using a value, and "&lt;" turns the byte order round midway. In the last row, s ends
    /// with a zero, s2 starts with a two-byte length, and c3 pads 'd' with zeros that unpacking
    /// keeps.
    /// </summary>
    [Theory]
    [InlineData("<bBhH", "-1, 255, -2, 258", "FFFFFEFF0201", "-1 255 -2 258 7")]
    [InlineData(">i I3 x <i2", "-2, 66051, -300", "FFFFFFFE01020300D4FE", "-2 66051 -300 11")]
    [InlineData(">lL", "-1, '18446744073709551615'", "FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFF", "-1 18446744073709551615 17")]
    [InlineData(">fd", "1, -2", "3F800000C000000000000000", "1 -2 13")]
    [InlineData(">s s2 c3", "'a', 'bc', 'd'", "610000026263640000", "a bc d\0\0 10")]
    public void Struct_packs_and_unpacks_by_a_format(string format, string values, string hex, string unpacked)
    {
        _host.Run($"packed = struct.pack('{format}', {values})");
        Assert.Equal(hex, Convert.ToHexString(_host.Eval<byte[]>("packed")));
        Assert.Equal(unpacked, _host.Eval<string>($"join(struct.unpack('{format}', packed))"));
    }

    [Theory]
    [MemberData(nameof(Scalars))]
    public void Wire_values_match_the_librarys_bytes(string type, string value, byte[] bytes)
    {
        // Share both sets the Lua global that the decoding script below reads and returns the
        // bytes for this comparison.
        Assert.Equal(_host.Share("bytes", bytes), _host.Eval<byte[]>($"wire.encode('{type}', {value})"));
        // The extra 'x' in front makes decoding start at position 2, so a decoder that ignored its
        // start would fail. The value then ends just before #bytes + 2.
        _host.Run($"local value, after = wire.decode('{type}', 'x' .. bytes, 2)\n"
            + $"assert(value == {value} and after == #bytes + 2, value)");
    }

    [Fact]
    public void Tags_skips_and_sizes_answer_positions()
    {
        var tag = Written(output => output.WriteTag(300, WireFormat.WireType.Fixed32));
        Assert.Equal(tag, _host.Eval<byte[]>("wire.encode_tag(300, 5)"));
        // The tag is 300 * 8 + 5 = 2405, which takes two varint bytes, so the next position is 3.
        Assert.Equal("300 5 3", _host.Eval<string>("join(wire.decode_tag(wire.encode_tag(300, 5)))"));
        // Type 2 reads the length 2 and passes over "ab", which makes 4 the next position. Type 3
        // skips a group: \8 is field 1 as a varint, \1 its value and \12 the end tag of group 1.
        // In both, the trailing character must stay unread.
        Assert.Equal("4 4", _host.Eval<string>(@"join(wire.skip(2, '\2abc'), wire.skip(3, '\8\1\12x'))"));
        // 1 + 1 + 3 + 4 + 8 = 17, with no padding for alignment.
        Assert.Equal(17, _host.Eval<int>("struct.size('>bxi3c4d')"));
    }

    [Fact]
    public void Messages_match_the_librarys_bytes()
    {
        // In proto3 a plain field that holds zero is not written, so the explicit nanos = 0 must
        // leave no bytes, yet decoding still gives 0.
        Same(new Duration { Seconds = -5 }, "{ seconds = -5, nanos = 0 }", "m.seconds == -5 and m.nanos == 0");
        // Enums are accepted by name but decoded as numbers. Unset fields come back as their
        // defaults, and an unset repeated field as an empty table.
        Same(new Field { Kind = Field.Types.Kind.TypeBool, Name = "n" },
            "{ kind = 'TYPE_BOOL', name = 'n', cardinality = 'CARDINALITY_UNKNOWN' }",
            "m.kind == 8 and m.json_name == '' and m.packed == false and #m.options == 0");
        // A member of a oneof is written even when it is zero, because its presence tells which
        // member is set. The members that are not set decode as nil.
        Same(new Struct { Fields = { ["k"] = Value.ForList(Value.ForNumber(0), Value.ForString("s")) } },
            "{ fields = { k = { list_value = { values = { { number_value = 0 }, { string_value = 's' } } } } } }",
            "m.fields.k.list_value.values[1].number_value == 0 and m.fields.k.list_value.values[2].number_value == nil");
        // Descriptor messages follow proto2, where presence counts: an empty string is written,
        // and an unset one decodes as nil. The path is a packed list in which -1 takes ten bytes.
        Same(new SourceCodeInfo.Types.Location { Path = { 1, -1, 300 }, LeadingComments = "" },
            "{ path = { 1, -1, 300 }, leading_comments = '' }",
            "join(unpack(m.path)) == '1 -1 300' and m.leading_comments == '' and m.trailing_comments == nil");
        // Unlike path above, this list is not packed, so each number has a tag of its own.
        Same(new FileDescriptorProto { PublicDependency = { 1, 2 } }, "{ public_dependency = { 1, 2 } }",
            "m.public_dependency[2] == 2");
        _host.Run("local set = 'google.protobuf.FileDescriptorSet'\n"
            + "assert(pb.encode(set, pb.decode(set, descriptors)) == descriptors)");
    }

    [Fact]
    public void Decoding_skips_unknown_fields_merges_repeats_and_keeps_the_last_of_a_oneof()
    {
        // Protobuf merges messages whose bytes are joined. The first list displaces the bool,
        // since both belong to one oneof, and the second list adds to the first, giving two
        // values.
        _host.Share("bytes", new[] { Value.ForBool(true), Value.ForList(Value.ForNull()), Value.ForList(Value.ForNull()) }
            .SelectMany(value => value.ToByteArray()).ToArray());
        _host.Run("""
            local m = pb.decode("google.protobuf.Value", bytes .. wire.encode_tag(99, 2) .. wire.encode("bytes", "unknown"))
            assert(m.bool_value == nil and #m.list_value.values == 2)
            """);
    }

    /// <summary>
    /// Several rows claim more than they hold: '\255\255\255\255' is a length of 4294967295 with
    /// one byte behind it, and '\10\5' promises five bytes and has none. \11 opens a group, so
    /// 100000 of them nest that deep, and the table v contains itself. Each has to end in a
    /// LuaException whose message matches the pattern.
    /// </summary>
    [Theory]
    [InlineData("struct.pack('B', 256)", "does not fit")]
    [InlineData("struct.pack('i')", "expected an integer")]
    [InlineData("struct.pack('c2', 'abc')", "too long")]
    [InlineData("struct.pack('q', 1)", "unknown option")]
    [InlineData(@"struct.unpack('s4', '\255\255\255\255a')", "ends too soon")]
    [InlineData("struct.unpack('s', 'abc')", "ends too soon")]
    [InlineData("struct.unpack('b', 'a', 0)", "outside")]
    [InlineData("struct.size('s')", "no fixed size")]
    [InlineData(@"wire.decode('int32', ('\255'):rep(11))", "ten bytes")]
    [InlineData(@"wire.skip(3, ('\11'):rep(100000))", "too deeply")]
    [InlineData(@"pb.load('\10\5')", "load: InvalidProtocolBuffer")]
    [InlineData("pb.decode('no.Such', '')", "not loaded")]
    [InlineData(@"pb.decode('google.protobuf.Value', '\26\255\255\255\255\15')", "ends too soon")]
    [InlineData("pb.encode('google.protobuf.Duration', { nanos = {} })", "Duration.nanos: expected an integer")]
    [InlineData("pb.encode('google.protobuf.UninterpretedOption.NamePart', {})", "required")]
    [InlineData("local v = {}; v.list_value = { values = { v } }; pb.encode('google.protobuf.Value', v)", "too deeply")]
    public void Bad_input_is_a_script_error(string source, string problem) =>
        Assert.Matches(problem, Assert.Throws<LuaException>(() => _host.Run(source)).Message);

    [Fact]
    public void Mutated_messages_decode_or_fail_cleanly()
    {
        _host.Share("bytes", Struct.Parser.ParseJson("""{ "a": [1, "two", null, { "b": true }], "c": {} }""").ToByteArray());
        // Each byte in turn is replaced by 0, 5, ... 255, which makes 52 variants per byte. The
        // pcall turns script errors into a count, so anything worse than such an error breaks the
        // test.
        var failures = _host.Lua.Run<int>("""
            local failures = 0
            for at = 1, #bytes do
                for value = 0, 255, 5 do
                    local mutated = bytes:sub(1, at - 1) .. string.char(value) .. bytes:sub(at + 1)
                    if not pcall(pb.decode, "google.protobuf.Struct", mutated) then failures = failures + 1 end
                end
            end
            return failures
            """);
        // Of the #bytes * 52 attempts, at least 100 must fail and at least 100 must decode, so
        // neither a decoder that takes everything nor one that refuses everything passes.
        Assert.InRange(failures, 100, _host.Eval<int>("#bytes * 52 - 100"));
    }

    private static byte[] Written(Action<CodedOutputStream> write)
    {
        // Disposing the output flushes its buffer into the stream, so the array is taken after the
        // using block. ToArray still works on a MemoryStream that has been closed.
        var bytes = new MemoryStream();
        using (var output = new CodedOutputStream(bytes))
            write(output);
        return bytes.ToArray();
    }

    /// <summary>
    /// Checks both directions: the table must encode to the library's bytes, and those bytes must
    /// decode to a message m for which the Lua condition holds. The message type has to be in one
    /// of the files loaded by the constructor.
    /// </summary>
    private void Same(IMessage message, string table, string check)
    {
        var name = message.Descriptor.FullName;
        Assert.Equal(_host.Share("bytes", message.ToByteArray()), _host.Eval<byte[]>($"pb.encode('{name}', {table})"));
        _host.Run($"local m = pb.decode('{name}', bytes); assert({check})");
    }
}
