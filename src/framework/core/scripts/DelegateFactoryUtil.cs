namespace Framework;

/// <summary>The framework's way to the binding layer's factory of delegates that call script functions.</summary>
public static class DelegateFactoryUtil
{
    public static void Init() => DelegateFactory.Init(FrameworkBindings.Catalog);

    public static Delegate CreateDelegate(Type t, LuaFunction func, LuaTable? self = null) =>
        DelegateFactory.CreateDelegate(t, func, self);

    public static Delegate? RemoveDelegate(Delegate? obj, LuaFunction func) => DelegateFactory.RemoveDelegate(obj, func);

    public static Delegate? RemoveDelegate(Delegate? obj, Delegate dg) => DelegateFactory.RemoveDelegate(obj, dg);
}
