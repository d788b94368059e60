namespace Vumo.Scripting;

/// <summary>
/// Asks the generator to give a static partial class the <see cref="ScriptCatalog"/> of these types' assemblies.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ScriptBindingsAttribute(params Type[] assembliesOf) : Attribute
{
    public Type[] AssembliesOf { get; } = assembliesOf;
}
