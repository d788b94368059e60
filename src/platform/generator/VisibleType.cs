namespace Vumo.Generator;

/// <summary>A script-visible type with the members that it adds to those of its base.</summary>
internal sealed class VisibleType(INamedTypeSymbol symbol, List<ISymbol> members)
{
    public INamedTypeSymbol Symbol { get; } = symbol;

    /// <summary>Fields, properties, indexers and events.</summary>
    public IEnumerable<ISymbol> Values => members.Where(member => member is not IMethodSymbol);

    /// <summary>Methods and constructors by the name that scripts call.</summary>
    public IEnumerable<IGrouping<string, IMethodSymbol>> Functions =>
        members.OfType<IMethodSymbol>().GroupBy(method => method.MethodKind == MethodKind.Constructor ? "New" : method.Name);
}
