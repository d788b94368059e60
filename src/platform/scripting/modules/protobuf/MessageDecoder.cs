/*
 * Decodes protocol buffer bytes into Lua tables according to a Schema. Push makes a table with its
 * default values, and Merge then reads fields over it, sending each to ReadSingle, ReadRepeated or
 * Skip; nested messages return to Push or Merge one level deeper. The Lua stack is the shared
 * state: methods expect the table they fill on top, and negative indexes count from there, so the
 * order of pushes matters.
 */
using static Google.Protobuf.WireFormat;
using static Vumo.Scripting.LuaApi;
using FieldType = Google.Protobuf.Reflection.FieldDescriptorProto.Types.Type;

namespace Vumo.Scripting;

/// <summary>Reads a message into a new Lua table. Each step works on the table at the top of the stack.</summary>
internal readonly struct MessageDecoder(Schema schema, LuaStack stack)
{
    public void Push(MessageSchema message, ReadOnlySpan<byte> bytes, int depth = 0)
    {
        PushEmpty(message);
        Merge(message, bytes, depth);
    }

    private void PushEmpty(MessageSchema message)
    {
        stack.Reserve(8);
        lua_createtable(stack.Thread, 0, 0);
        foreach (var field in message.Fields)
        {
            // Other singular fields stay nil until they are read. A map entry gets all its fields
            // filled, since the sender may omit a zero key or value.
            if (!field.IsRepeated && !field.IsImplicit && !message.IsMapEntry)
                continue;
            stack.Push(field.Name);
            if (field.IsRepeated)
                lua_createtable(stack.Thread, 0, 0);
            else if (field.Type != FieldType.Message)
                Scalars.PushZero(stack, field.Type);
            else if (schema.Message(field.TypeName) is { IsMapEntry: false } value)
                PushEmpty(value);
            else
                throw new LuaValueException($"the values of {message.Name} are map entries");
            lua_rawset(stack.Thread, -3);
        }
    }

    private void Merge(MessageSchema message, ReadOnlySpan<byte> bytes, int depth)
    {
        WireReader.CheckDepth(depth);
        stack.Reserve(8);
        for (var reader = new WireReader(bytes); reader.Remaining > 0;)
        {
            using var frame = stack.Frame();
            var (number, wireType) = reader.ReadTag();
            var field = message.ByNumber.GetValueOrDefault(number);
            var matches = field is not null && wireType == Scalars.WireTypeOf(field.Type);
            // A repeated number may arrive singly or packed, whatever the schema says: for an
            // int32 field, a varint is one element and a length-delimited value is a run of them.
            // A length-delimited string or message matches its own type, so it is never taken as
            // packed.
            if (field is { IsRepeated: true } && (matches || wireType == WireType.LengthDelimited))
                ReadRepeated(field, ref reader, isPacked: !matches, depth);
            else if (matches)
                ReadSingle(message, field!, ref reader, depth);
            else
                reader.Skip(wireType);
        }
    }

    private void ReadSingle(MessageSchema message, FieldSchema field, ref WireReader reader, int depth)
    {
        // The last member of a oneof on the wire wins, so the others are set to nil first.
        if (field.Oneof is not null)
            ClearRivals(message, field);
        stack.Push(field.Name);
        // A message that arrives twice is merged into the table already there: scalars are
        // replaced and repeated fields grow. The name is on top, so the message table is at -2.
        if (field.Type == FieldType.Message && TryPushField(field.Name, table: -2))
            Merge(schema.Message(field.TypeName), reader.ReadDelimited(), depth + 1);
        else
            PushValue(field, ref reader, depth);
        lua_rawset(stack.Thread, -3);
    }

    private void ClearRivals(MessageSchema message, FieldSchema chosen)
    {
        foreach (var rival in message.Fields)
        {
            if (rival.Oneof != chosen.Oneof || rival.Number == chosen.Number)
                continue;
            stack.Push(rival.Name);
            lua_pushnil(stack.Thread);
            lua_rawset(stack.Thread, -3);
        }
    }

    private void ReadRepeated(FieldSchema field, ref WireReader reader, bool isPacked, int depth)
    {
        if (!TryPushField(field.Name, table: -1))
            throw new LuaValueException($"the descriptor has two fields named {field.Name}");
        if (isPacked)
        {
            for (var run = new WireReader(reader.ReadDelimited()); run.Remaining > 0;)
                Append(field, ref run, depth);
        }
        else if (schema.EntryOf(field) is { } entry)
        {
            ReadEntry(entry, reader.ReadDelimited(), depth);
        }
        else
        {
            Append(field, ref reader, depth);
        }
    }

    private void Append(FieldSchema field, ref WireReader reader, int depth)
    {
        PushValue(field, ref reader, depth);
        // The array lies at -2, below the new value; if it has three elements, the value goes to
        // index 4.
        lua_rawseti(stack.Thread, -2, (int)lua_objlen(stack.Thread, -2) + 1);
    }

    private void ReadEntry(MessageSchema entry, ReadOnlySpan<byte> bytes, int depth)
    {
        Push(entry, bytes, depth + 1);
        PushField(entry.ByNumber[1].Name, table: -1);
        PushField(entry.ByNumber[2].Name, table: -2);
        // Only a broken descriptor can give such a key, but setting it would raise a Lua error through this frame.
        if (!stack.Has(-2) || (stack.TypeAt(-2) == LuaType.Number && double.IsNaN(stack.Read<double>(-2))))
            throw new LuaValueException($"{entry.Name} has no usable key");
        // From the top down lie value, key, entry and map, so the map is at -4. A later entry with
        // the same key replaces the earlier one.
        lua_rawset(stack.Thread, -4);
    }

    private void PushValue(FieldSchema field, ref WireReader reader, int depth)
    {
        if (field.Type == FieldType.Message)
            Push(schema.Message(field.TypeName), reader.ReadDelimited(), depth + 1);
        else
            Scalars.Push(stack, field.Type, ref reader);
    }

    private void PushField(string name, int table)
    {
        stack.Push(name);
        // Pushing the name moved the table one place down, so -1 becomes -2; only relative indexes
        // work here.
        lua_rawget(stack.Thread, table - 1);
    }

    /// <summary>Pushes the field only if it holds a table.</summary>
    private bool TryPushField(string name, int table)
    {
        PushField(name, table);
        if (stack.TypeAt(-1) == LuaType.Table)
            return true;
        stack.Pop();
        return false;
    }
}
