namespace Vumo.Scripting;

/// <summary>The generated bindings of some assemblies.</summary>
/// <param name="Reference">Their script reference, as Lua annotations.</param>
public sealed record ScriptCatalog(ScriptClass[] Classes, Func<ScriptCallbackType[]> Callbacks, Func<string> Reference);

/// <summary>A script-visible type. It is described only when a script first meets it.</summary>
public sealed record ScriptClass(string Name, Type Type, Action<ClassBuilder> Describe);

/// <summary>A delegate type that a script function can stand for.</summary>
/// <param name="Create">Makes a delegate whose target is a new <see cref="ScriptDelegate"/>.</param>
/// <param name="Invoke">Calls such a delegate from Lua.</param>
public sealed record ScriptCallbackType(Type Type, Func<Delegate> Create, LuaBody Invoke);
