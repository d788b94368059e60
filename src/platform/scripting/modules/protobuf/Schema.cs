using Google.Protobuf.Reflection;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using Label = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;

namespace Vumo.Scripting;

/// <summary>A field as the codec needs it. An implicit one is not sent when it is zero, and is zero when not sent.</summary>
internal sealed record FieldSchema(
    string Name, int Number, FieldType Type, string TypeName, Label Label, int? Oneof, bool IsPacked, bool IsImplicit)
{
    public bool IsRepeated => Label == Label.Repeated;
}

/// <summary>A message type, with its fields in the order of their numbers.</summary>
internal sealed record MessageSchema(string Name, FieldSchema[] Fields, bool IsMapEntry)
{
    public Dictionary<int, FieldSchema> ByNumber { get; } = Fields.ToDictionary(field => field.Number);
}

/// <summary>The types of the loaded descriptor sets by full name. Names resolve at use, so sets load in any order.</summary>
internal sealed class Schema
{
    private readonly Dictionary<string, MessageSchema> _messages = [];
    private readonly Dictionary<string, EnumDescriptorProto> _enums = [];

    public void Load(ReadOnlySpan<byte> descriptorSet)
    {
        foreach (var file in FileDescriptorSet.Parser.ParseFrom(descriptorSet).File)
            Add(file.Package == "" ? "" : file.Package + ".", file.MessageType, file.EnumType, file.Syntax);
    }

    public MessageSchema Message(string name) => _messages.GetValueOrDefault(name) ?? throw NotLoaded(name);

    /// <summary>The type of the entries if the field is a map.</summary>
    public MessageSchema? EntryOf(FieldSchema field) =>
        field is { IsRepeated: true, Type: FieldType.Message } && Message(field.TypeName) is { IsMapEntry: true } entry
            ? entry
            : null;

    public int EnumNumber(string typeName, string valueName) =>
        (_enums.GetValueOrDefault(typeName) ?? throw NotLoaded(typeName)).Value
            .FirstOrDefault(value => value.Name == valueName)?.Number
        ?? throw new LuaValueException($"{typeName} has no value {valueName}");

    private static LuaValueException NotLoaded(string name) => new($"the type {name} is not loaded");

    private static FieldSchema Describe(FieldDescriptorProto field, string syntax)
    {
        var isPacked = field.Label == Label.Repeated
            && Scalars.WireTypeOf(field.Type) != Google.Protobuf.WireFormat.WireType.LengthDelimited
            && (field.Options is { HasPacked: true } options ? options.Packed : syntax is not ("" or "proto2"));
        var isImplicit = syntax == "proto3"
            && field is { Label: Label.Optional, HasOneofIndex: false, Type: not FieldType.Message };
        var oneof = field.HasOneofIndex ? field.OneofIndex : (int?)null;
        return new FieldSchema(
            field.Name, field.Number, field.Type, field.TypeName.TrimStart('.'), field.Label, oneof, isPacked, isImplicit);
    }

    private void Add(string scope, IEnumerable<DescriptorProto> messages, IEnumerable<EnumDescriptorProto> enums, string syntax)
    {
        foreach (var type in enums)
            _enums[scope + type.Name] = type;
        foreach (var type in messages)
        {
            var name = scope + type.Name;
            var fields = type.Field.Where(field => field.Type != FieldType.Group).OrderBy(field => field.Number);
            _messages[name] = new MessageSchema(
                name, [.. fields.Select(field => Describe(field, syntax))], type.Options?.MapEntry == true);
            Add(name + ".", type.NestedType, type.EnumType, syntax);
        }
    }
}
