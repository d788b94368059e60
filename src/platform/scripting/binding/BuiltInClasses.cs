/*
 * Describes three classes that BoundClasses registers beside the catalogues' own, so that types
 * without bindings can fall back on them: a delegate reaches Callback through its base types, a
 * list reaches List through IList. The bodies read their object at stack place 1 and arguments
 * from place 2. What they throw, BoundFunctions turns into a failure for the script.
 */
using System.Collections;

namespace Vumo.Scripting;

/// <summary>How scripts see the base library's objects: any object, the live view of a list, and a callback.</summary>
internal static class BuiltInClasses
{
    public static ScriptClass[] All =>
    [
        new("Object", typeof(object), DescribeObject),
        new("List", typeof(IList), DescribeList),
        new("Callback", typeof(Delegate), DescribeCallback),
    ];

    private static void DescribeObject(ClassBuilder members)
    {
        LuaBody toString = static stack => stack.Return(stack.Read<object>(1).ToString() ?? "");
        members.Metamethod("__tostring", toString);
        members.Function("ToString", toString);
    }

    private static void DescribeList(ClassBuilder members)
    {
        LuaBody count = static stack => stack.Return(ListAt(stack).Count);
        members.Property("Length", isStatic: false, count, set: null);
        members.Property("Count", isStatic: false, count, set: null);
        members.Metamethod("__len", count);
        // The key goes to the list unchanged, so indices start at 0, and one out of range makes
        // the list throw.
        members.Indexer(
            static stack => stack.Return(ListAt(stack)[stack.Read<int>(2)]),
            static stack => Change(stack, list => list[stack.Read<int>(2)] = ElementAt(stack, 3)));
        // An array is an IList of fixed size: adding, inserting or removing throws
        // NotSupportedException, while Clear resets its elements to their defaults.
        members.Function("Add", static stack => Change(stack, list => list.Add(ElementAt(stack, 2))));
        members.Function("Insert", static stack => Change(stack, list => list.Insert(stack.Read<int>(2), ElementAt(stack, 3))));
        members.Function("Remove", static stack => Change(stack, list => list.Remove(ElementAt(stack, 2))));
        members.Function("RemoveAt", static stack => Change(stack, list => list.RemoveAt(stack.Read<int>(2))));
        members.Function("Clear", static stack => Change(stack, list => list.Clear()));
        members.Function("Contains", static stack => stack.Return(ListAt(stack).Contains(ElementAt(stack, 2))));
        members.Function("IndexOf", static stack => stack.Return(ListAt(stack).IndexOf(ElementAt(stack, 2))));
    }

    private static void DescribeCallback(ClassBuilder members)
    {
        members.Metamethod("__call", static stack => DelegateFactory.Describe(stack.Read<Delegate>(1).GetType()).Invoke(stack));
        members.Metamethod("__add", static stack => stack.Return(Delegate.Combine(stack.Read<Delegate>(1), Operand(stack))));
        // A script's part is matched by its target and other parts by delegate equality; removing
        // the only part leaves null.
        members.Metamethod(
            "__sub", static stack => stack.Return(DelegateFactory.RemoveDelegate(stack.Read<Delegate>(1), Operand(stack))));

        // Reads the right operand as the left one's exact type, since Delegate.Combine throws when
        // the types differ.
        static Delegate Operand(LuaStack stack) =>
            (Delegate)Converter.For(stack.Read<Delegate>(1).GetType()).ReadBoxed(stack, 2)!;
    }

    private static IList ListAt(LuaStack stack) => stack.State.Objects.At(stack, 1) as IList ?? throw stack.Mismatch(1, "a list");

    /// <summary>
    /// Converts to the list's own element type: int for int[], string for List&lt;string&gt;, and
    /// object for an untyped ArrayList.
    /// </summary>
    private static object? ElementAt(LuaStack stack, int index)
    {
        var type = ListAt(stack).GetType();
        return Converter.For(type.GetElementType() ?? type.GenericTypeArguments.FirstOrDefault() ?? typeof(object))
            .ReadBoxed(stack, index);
    }

    private static int Change(LuaStack stack, Action<IList> change)
    {
        change(ListAt(stack));
        return 0;
    }
}
