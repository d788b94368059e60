namespace Framework;

public sealed partial class AudioMgr
{
    /// <summary>Who is told, once, the source on which a sound has started, or none when it could not.</summary>
    internal sealed record ListenerEntry(Action<AudioSource?>? callback, LuaHandlerEntry? luaHandler)
    {
        public static ListenerEntry? From(Action<AudioSource?>? callback) => callback is null ? null : new(callback, null);

        public static ListenerEntry? From(LuaFunction? handler, LuaTable? target) =>
            handler is null ? null : new(null, new LuaHandlerEntry(handler, target));

        public void Invoke(AudioSource? source)
        {
            callback?.Invoke(source);
            luaHandler?.Call(source);
        }
    }
}
