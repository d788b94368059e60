using Framework;

namespace PjVumo;

/// <summary>Reports every new press anywhere on the screen, for a tutorial step that any tap ends.</summary>
[ScriptVisible]
public sealed class GuideArrow : SceneScript
{
    private LuaHandlerEntry? _globalHandler;

    public static GuideArrow? Get([AcceptsDestroyed] SceneNode? node) => SceneNodeUtil.AddComponentOnce<GuideArrow>(node);

    public void AddListener(LuaFunction? luaHandler, LuaTable? luaTarget = null) =>
        LuaHandlerEntry.Replace(ref _globalHandler, luaHandler, luaTarget);

    protected override void OnFrame()
    {
        if (Input.GetMouseButtonDown(0) || Input.Touches is [{ Phase: TouchPhase.Began }, ..])
            _globalHandler?.Call();
    }

    protected override void OnDestroy() => LuaHandlerEntry.Replace(ref _globalHandler);
}
