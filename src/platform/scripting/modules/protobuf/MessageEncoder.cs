/*
 * Encodes a Lua table as protocol buffer bytes by the fields of a MessageSchema, so keys that the
 * schema does not know are ignored. Encode puts each field's value on the stack, and WriteField
 * leaves it out or passes it to WriteMap, WriteSequence or WriteTagged. Single values end in
 * WriteValue, which calls Encode again for a nested message. Nested messages, map entries and
 * packed runs go to a writer of their own first, because their length precedes their bytes.
 */
using static Google.Protobuf.WireFormat;
using static Vumo.Scripting.LuaApi;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;
using Label = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Label;

namespace Vumo.Scripting;

/// <summary>Writes a Lua table as a message. Tables are read raw, so no script runs meanwhile.</summary>
internal readonly struct MessageEncoder(Schema schema, LuaStack stack)
{
    public ReadOnlySpan<byte> Encode(MessageSchema message, int table, int depth)
    {
        WireReader.CheckDepth(depth);
        RequireTable(table);
        stack.Reserve(8);
        // Pushing a field name shifts relative indexes, so the -1 of a nested call must be made
        // absolute first.
        table = stack.Absolute(table);
        var writer = new WireWriter();
        foreach (var field in message.Fields)
        {
            using var frame = stack.Frame();
            stack.Push(field.Name);
            lua_rawget(stack.Thread, table);
            try
            {
                WriteField(writer, field, depth);
            }
            catch (LuaValueException error) when (depth == 0)
            {
                // Only the outermost call adds the names, so an error deep inside is reported
                // once, under the top-level field that holds it.
                throw new LuaValueException($"{message.Name}.{field.Name}: {error.Message}");
            }
        }
        return writer.Bytes;
    }

    private void RequireTable(int index)
    {
        if (stack.TypeAt(index) != LuaType.Table)
            throw stack.Mismatch(index, "table");
    }

    // The methods below take the value from the top of the stack.
    private void WriteField(WireWriter writer, FieldSchema field, int depth)
    {
        if (!stack.Has(-1))
        {
            if (field.Label == Label.Required)
                throw new LuaValueException($"the required field {field.Name} is missing");
            return;
        }
        if (field.IsRepeated)
            RequireTable(-1);
        if (schema.EntryOf(field) is { } entry)
            WriteMap(writer, field, entry, depth);
        else if (field.IsRepeated)
            WriteSequence(writer, field, depth);
        else if (!field.IsImplicit || !IsZero(field))
            WriteTagged(writer, field, depth);
    }

    private void WriteMap(WireWriter writer, FieldSchema field, MessageSchema entry, int depth)
    {
        var map = stack.Height;
        // The key stays at map + 1 and the value at map + 2. Resetting to map + 1 drops all but
        // the key, which lua_next needs to find the next pair.
        for (lua_pushnil(stack.Thread); lua_next(stack.Thread, map) != 0; lua_settop(stack.Thread, map + 1))
        {
            var pair = new WireWriter();
            foreach (var part in (ReadOnlySpan<int>)[1, 2])
            {
                // Writes from a copy, because Lua can turn a number into a string in place when it
                // is read as one, and a changed key would confuse lua_next.
                lua_pushvalue(stack.Thread, map + part);
                WriteTagged(pair, entry.ByNumber[part], depth);
            }
            writer.WriteTag(field.Number, WireType.LengthDelimited);
            writer.WriteDelimited(pair.Bytes);
        }
    }

    private void WriteSequence(WireWriter writer, FieldSchema field, int depth)
    {
        var packed = field.IsPacked ? new WireWriter() : null;
        for (int i = 1, count = (int)lua_objlen(stack.Thread, -1); i <= count; i++)
        {
            using var frame = stack.Frame();
            lua_rawgeti(stack.Thread, -1, i);
            if (packed is null)
                WriteTagged(writer, field, depth);
            else
                WriteValue(packed, field, depth);
        }
        if (packed is null || packed.Bytes.IsEmpty)
            return;
        writer.WriteTag(field.Number, WireType.LengthDelimited);
        writer.WriteDelimited(packed.Bytes);
    }

    private void WriteTagged(WireWriter writer, FieldSchema field, int depth)
    {
        writer.WriteTag(field.Number, Scalars.WireTypeOf(field.Type));
        WriteValue(writer, field, depth);
    }

    private void WriteValue(WireWriter writer, FieldSchema field, int depth)
    {
        ResolveEnumName(field);
        if (field.Type == FieldType.Message)
            writer.WriteDelimited(Encode(schema.Message(field.TypeName), -1, depth + 1));
        else
            Scalars.Write(writer, field.Type, stack, -1);
    }

    private bool IsZero(FieldSchema field)
    {
        // The number replaces the name on the stack, so the WriteValue that may follow finds it
        // already resolved.
        ResolveEnumName(field);
        return Scalars.IsZero(field.Type, stack, -1);
    }

    private void ResolveEnumName(FieldSchema field)
    {
        // A string is looked up as a name, so decimal text such as "1" is not taken as a number
        // here, unlike in integer fields.
        if (field.Type != FieldType.Enum || stack.TypeAt(-1) != LuaType.String)
            return;
        var number = schema.EnumNumber(field.TypeName, stack.Read<string>(-1));
        stack.Pop();
        stack.Push(number);
    }
}
