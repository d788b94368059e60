namespace Framework;

/// <summary>
/// Calls the native side by class and method name, and hands its messages to a script. An unknown class or method is an
/// error, in the Default forms too: their default is for a platform that has no native side, and this one has.
/// </summary>
[ScriptVisible]
public sealed class NativeMgr : SingletonSceneScript<NativeMgr>
{
    private LuaHandlerEntry? _handler;

    public void CallStatic(string clazz, string method, string? param) => NativeBridge.Call(clazz, method, param);

    public string? CallStaticString(string clazz, string method, string? param) =>
        NativeBridge.Call<string>(clazz, method, param);

    public int CallStaticInt(string clazz, string method, string? param) => NativeBridge.Call<int>(clazz, method, param);

    public bool CallStaticBool(string clazz, string method, string? param) => NativeBridge.Call<bool>(clazz, method, param);

    public long CallStaticLong(string clazz, string method, string? param) => NativeBridge.Call<long>(clazz, method, param);

    public float CallStaticFloat(string clazz, string method, string? param) => NativeBridge.Call<float>(clazz, method, param);

    public string? CallStaticStringDefault(string clazz, string method, string? param, string? defaultValue) =>
        CallStaticString(clazz, method, param);

    public int CallStaticIntDefault(string clazz, string method, string? param, int defaultValue) =>
        CallStaticInt(clazz, method, param);

    public bool CallStaticBoolDefault(string clazz, string method, string? param, bool defaultValue) =>
        CallStaticBool(clazz, method, param);

    public long CallStaticLongDefault(string clazz, string method, string? param, long defaultValue) =>
        CallStaticLong(clazz, method, param);

    public float CallStaticFloatDefault(string clazz, string method, string? param, float defaultValue) =>
        CallStaticFloat(clazz, method, param);

    /// <summary>Sets the function that gets the native side's messages.</summary>
    public void SetCallback(LuaFunction? handler, LuaTable? handlerTarget) =>
        LuaHandlerEntry.Replace(ref _handler, handler, handlerTarget);

    /// <summary>Where the native side's messages arrive. Without a callback they are dropped.</summary>
    public void HandleNative(string message) => _handler?.Call(message);
}
