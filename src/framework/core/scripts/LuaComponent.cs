using Framework;

namespace PjVumo;

/// <summary>Attaches one script object to a node and passes the node's callbacks on to it. A node may carry several.</summary>
[ScriptVisible]
public sealed class LuaComponent : SceneScript
{
    /// <summary>The script object.</summary>
    public LuaTable? table;

    private LuaFunction? triggerEnterFunc;
    private LuaFunction? triggerExitFunc;

    /// <summary>Makes an object with the class's New, which gets the component, and attaches it.</summary>
    public static LuaTable? Add(SceneNode node, LuaTable tableClass)
    {
        var component = node.AddComponent<LuaComponent>();
        using var create = tableClass.Get<LuaFunction>("New");
        if (create is null)
        {
            HostConsole.LogError($"对象{node.Name}的LuaComponent没定义New！");
            return null;
        }

        var instance = component.table = create.Invoke<LuaTable, LuaComponent>(component);
        if (node.ActiveInHierarchy)
        {
            // The host's own callbacks came while there was no object yet.
            component.OnInit();
            component.OnActivate();
        }
        component.triggerEnterFunc = instance?.Get<LuaFunction>("OnAreaEnter");
        component.triggerExitFunc = instance?.Get<LuaFunction>("OnAreaExit");
        return instance;
    }

    /// <summary>The first attached object of the class; for a base class of the object, that base's table.</summary>
    public static LuaTable? Get(SceneNode node, LuaTable tableClass)
    {
        var className = ScriptClasses.NameOf(tableClass);
        return node.GetComponents<LuaComponent>()
            .Select(component => ScriptClasses.FindLevel(component.table, className))
            .FirstOrDefault(level => level is not null);
    }

    public static LuaTable? GetOrAdd(SceneNode node, LuaTable tableClass) => Get(node, tableClass) ?? Add(node, tableClass);

    /// <summary>Destroys, at the end of the frame, every component whose object is of the class or derives from it.</summary>
    public static void Remove(SceneNode node, LuaTable tableClass)
    {
        var className = ScriptClasses.NameOf(tableClass);
        foreach (var component in node.GetComponents<LuaComponent>())
        {
            if (ScriptClasses.Matches(component.table, className))
                component.Destroy();
        }
    }

    [ScriptHidden]
    public void CallLuaFunction(string funcName, LuaTable? t)
    {
        using var function = t?.Get<LuaFunction>(funcName);
        function?.Call(t);
    }

    [ScriptHidden]
    public void CallLuaFunction(string funcName, LuaTable? t, AnimationEvent animationEvent)
    {
        using var function = t?.Get<LuaFunction>(funcName);
        function?.Call(t, animationEvent);
    }

    protected override void OnInit() => CallLuaFunction("OnInit", table);

    protected override void OnActivate() => CallLuaFunction("OnActivate", table);

    protected override void OnFirstFrame() => CallLuaFunction("OnFirstFrame", table);

    protected override void OnDeactivate() => CallLuaFunction("OnDeactivate", table);

    protected override void OnAreaEnter(Collider other) => triggerEnterFunc?.Call(table, other);

    protected override void OnAreaExit(Collider other) => triggerExitFunc?.Call(table, other);

    protected override void OnTeardown() => CallLuaFunction("OnTeardown", table);

    protected override void OnDestroy()
    {
        triggerEnterFunc?.Dispose();
        triggerExitFunc?.Dispose();
        table?.Dispose();
        table = null;
    }
}
