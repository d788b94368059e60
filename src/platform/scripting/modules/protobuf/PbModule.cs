namespace Vumo.Scripting;

/// <summary>The Lua module "pb": protocol buffers as tables, by the descriptor sets that one Lua state has loaded.</summary>
internal sealed class PbModule
{
    private readonly Schema _schema = new();

    public void Open(LuaTable module)
    {
        module.SetFunction("load", Load);
        module.SetFunction("encode", Encode);
        module.SetFunction("decode", Decode);
    }

    private int Load(LuaStack stack)
    {
        _schema.Load(stack.ReadBytes(1));
        return 0;
    }

    private int Encode(LuaStack stack)
    {
        stack.PushBytes(new MessageEncoder(_schema, stack).Encode(_schema.Message(stack.Read<string>(1)), table: 2, depth: 0));
        return 1;
    }

    private int Decode(LuaStack stack)
    {
        new MessageDecoder(_schema, stack).Push(_schema.Message(stack.Read<string>(1)), stack.ReadBytes(2));
        return 1;
    }
}
