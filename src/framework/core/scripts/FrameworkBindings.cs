namespace Framework;

/// <summary>The generated bindings of the framework's script-visible classes.</summary>
[ScriptBindings(typeof(FrameworkBindings))]
public static partial class FrameworkBindings;
