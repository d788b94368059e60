namespace Vumo.Scripting;

/// <summary>The bindings of the host and of the binding layer's own types.</summary>
[ScriptBindings(typeof(SceneNode), typeof(ScriptEvent))]
public static partial class HostBindings;
