namespace Vumo.Scripting;

/// <summary>
/// Converters made for a type that is known only at run time, where no generic converter can be closed over it: a program
/// compiled wholly ahead of time has only the generic types that its code names. Each carries values as the generic one
/// would; other types must have been carried once by a converter of their own.
/// </summary>
internal static class RuntimeTypeConverters
{
    public static Converter? For(Type type) =>
        type.IsEnum ? new EnumValueConverter(type, PlainConverters.For(type.GetEnumUnderlyingType())!)
        : PlainConverters.For(type) ?? (IsPlainClass(type) ? new ClassValueConverter(type) : null);

    /// <summary>A class that is none of the kinds with converters of their own: lists, maps, handles, classes, callbacks.</summary>
    private static bool IsPlainClass(Type type) =>
        type.IsClass && !type.IsArray && !type.IsGenericType
        && !type.IsAssignableTo(typeof(LuaHandle)) && !type.IsAssignableTo(typeof(Type)) && !type.IsAssignableTo(typeof(Delegate));

    private sealed class EnumValueConverter(Type type, Converter number) : Converter
    {
        private readonly Type _number = type.GetEnumUnderlyingType();

        public override Fit FitOf(LuaStack stack, int index) => number.FitOf(stack, index);

        public override object? ReadBoxed(LuaStack stack, int index) => Enum.ToObject(type, number.ReadBoxed(stack, index)!);

        public override void PushBoxed(LuaStack stack, object value) =>
            number.PushBoxed(stack, Convert.ChangeType(value, _number, provider: null));
    }

    private sealed class ClassValueConverter(Type type) : Converter
    {
        public override Fit FitOf(LuaStack stack, int index) => stack.State.Objects.At(stack, index) switch
        {
            { } value when type.IsInstanceOfType(value) => value.GetType() == type ? Fit.Exact : Fit.Convertible,
            _ => Fit.None,
        };

        public override object? ReadBoxed(LuaStack stack, int index) => !stack.Has(index) ? null
            : stack.State.Objects.At(stack, index) switch
            {
                HostObject { IsAlive: false } dead => throw LuaStack.Wrong(index, $"{dead} has been destroyed"),
                { } value when type.IsInstanceOfType(value) => value,
                _ => throw stack.Mismatch(index, type.Name),
            };

        public override void PushBoxed(LuaStack stack, object value) => stack.State.Objects.Push(stack, value);
    }
}
