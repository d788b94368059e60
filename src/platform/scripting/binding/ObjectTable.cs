using static Vumo.Scripting.LuaApi;

namespace Vumo.Scripting;

/// <summary>The C# objects that Lua holds. Each is one userdata, which carries the number of its slot here.</summary>
internal sealed unsafe class ObjectTable(LuaState state)
{
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<int> _free = new();
    private Slot[] _slots = new Slot[256];
    private int _used;

    public int Count => _used - _free.Count;

    /// <summary>The object at a place of the stack, or null for any other value, foreign userdata included.</summary>
    public object? At(LuaStack stack, int index) => SlotAt(stack, index) is var slot and >= 0 ? _slots[slot].Value : null;

    public void Push(LuaStack stack, object value)
    {
        var thread = stack.Thread;
        state.Runtime.Userdata.Push(stack);
        if (!PushKnown(stack, value))
        {
            var metatable = state.Classes.MetatableOf(value.GetType());
            var userdata = (int*)lua_newuserdata(thread, sizeof(int));
            var slot = *userdata = Occupy(value, userdata);
            metatable.Push(stack);
            _ = lua_setmetatable(thread, -2); // It answers 1 always.
            lua_pushvalue(thread, -1);
            lua_rawseti(thread, -3, slot);
        }
        lua_remove(thread, -2);
    }

    /// <summary>Lua has collected the userdata.</summary>
    public void Release(LuaStack stack, int index)
    {
        if (SlotAt(stack, index) is not (var slot and >= 0))
            return;
        // Between Lua's dropping the userdata and finalising it, the object may have been given a new one.
        var value = _slots[slot].Value!;
        if (_slotOf.GetValueOrDefault(value, -1) == slot)
            _slotOf.Remove(value);
        _slots[slot] = default;
        _free.Push(slot);
    }

    public void Clear()
    {
        _slotOf.Clear();
        Array.Clear(_slots);
    }

    private bool PushKnown(LuaStack stack, object value)
    {
        if (!_slotOf.TryGetValue(value, out var slot))
            return false;
        lua_rawgeti(stack.Thread, -1, slot);
        if (stack.Has(-1))
            return true;
        stack.Pop();
        return false;
    }

    private int Occupy(object value, int* userdata)
    {
        if (!_free.TryPop(out var slot))
            slot = _used++;
        if (slot == _slots.Length)
            Array.Resize(ref _slots, slot * 2);
        _slots[slot] = new Slot(value, (nint)userdata);
        return _slotOf[value] = slot;
    }

    /// <summary>
    /// The userdata's address must be the slot's own: no other userdata can be there while the slot is taken. Its size is not
    /// asked, as any full userdata can be read for four bytes, Lua's blocks being aligned to eight.
    /// </summary>
    private int SlotAt(LuaStack stack, int index)
    {
        if (stack.TypeAt(index) != LuaType.Userdata)
            return -1;
        var userdata = (int*)lua_touserdata(stack.Thread, index);
        return (uint)*userdata < (uint)_slots.Length && _slots[*userdata].Address == (nint)userdata ? *userdata : -1;
    }

    private readonly record struct Slot(object? Value, nint Address);
}
