namespace Host;

/// <summary>Gives scripts a type with all its public members, or a single member of an unmarked class.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class ScriptVisibleAttribute : Attribute;

/// <summary>Keeps a public member of a script-visible type from the scripts.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class ScriptHiddenAttribute : Attribute;

/// <summary>Lets a script pass a destroyed object for this parameter, or use this member on one.</summary>
[AttributeUsage(AttributeTargets.Parameter | AttributeTargets.Method | AttributeTargets.Property)]
public sealed class AcceptsDestroyedAttribute : Attribute;
