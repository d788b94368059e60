namespace Host;

/// <summary>
/// Puts a property or a private field into templates and copies; public fields are stored without it. On a class: its
/// instances are plain data that is stored inside whatever refers to it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class)]
public sealed class StoredAttribute : Attribute;

/// <summary>Keeps a public field out of templates and copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute;
