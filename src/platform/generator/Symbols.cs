namespace Vumo.Generator;

/// <summary>Questions about symbols that every part of the generator asks.</summary>
internal static class Symbols
{
    public static bool Has(this ISymbol symbol, string attribute) =>
        symbol.GetAttributes().Any(data => data.AttributeClass?.Name == attribute + "Attribute");

    /// <summary>Whether the type is marked, or has a member that is.</summary>
    public static bool IsScriptVisible(this ITypeSymbol type) =>
        type.Has("ScriptVisible") || type.GetMembers().Any(member => member is not ITypeSymbol && member.Has("ScriptVisible"));

    /// <summary>The type and its base classes, nearest first.</summary>
    public static IEnumerable<INamedTypeSymbol> Lineage(this INamedTypeSymbol type)
    {
        for (var current = type; current is not null; current = current.BaseType)
            yield return current;
    }

    /// <summary>The name with its namespace and without type arguments.</summary>
    public static string FullName(this ITypeSymbol type) => $"{type.ContainingNamespace}.{type.Name}";

    /// <summary>The type as generated code names it.</summary>
    public static string Code(this ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>The dotted name that scripts reach the type by. The platform's own types are under Framework.</summary>
    public static string ScriptName(this ITypeSymbol type) => type switch
    {
        { ContainingType: { } outer } => $"{outer.ScriptName()}.{type.Name}",
        { ContainingNamespace.IsGlobalNamespace: true } => type.Name,
        _ when type.ContainingNamespace.ToString().StartsWith("Vumo.") => $"Framework.{type.Name}",
        _ => type.FullName(),
    };

    public static bool AllowsNull(this ITypeSymbol type) =>
        type.NullableAnnotation == NullableAnnotation.Annotated || type.NullableOf() is not null;

    public static ITypeSymbol? NullableOf(this ITypeSymbol type) =>
        type is INamedTypeSymbol { OriginalDefinition.SpecialType: SpecialType.System_Nullable_T } nullable
            ? nullable.TypeArguments[0]
            : null;

    /// <summary>The element type of a read-only span, which a script fills as it would an array.</summary>
    public static ITypeSymbol? SpanOf(this ITypeSymbol type) =>
        type is INamedTypeSymbol { Name: "ReadOnlySpan" } span ? span.TypeArguments[0] : null;

    /// <summary>The element type of an array, or of a list or one of its interfaces.</summary>
    public static ITypeSymbol? ElementOf(this ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol { Rank: 1 } array => array.ElementType,
        INamedTypeSymbol
        {
            Arity: 1, Name: "List" or "IList" or "IReadOnlyList" or "ICollection" or "IReadOnlyCollection" or "IEnumerable",
        } list => list.TypeArguments[0],
        _ => null,
    };

    public static bool IsDictionary(this ITypeSymbol type) =>
        type is INamedTypeSymbol { Arity: 2, Name: "Dictionary" or "IDictionary" or "IReadOnlyDictionary" };

    /// <summary>Whether Lua sees the type as a table of numbers.</summary>
    public static bool IsValueTable(this ITypeSymbol type) => type.FullName() is
        "System.Numerics.Vector2" or "System.Numerics.Vector3" or "System.Numerics.Vector4" or "System.Numerics.Quaternion"
        or "System.Numerics.Matrix4x4" or "Host.Color" or "Host.Color32" or "Host.Rect";

    /// <summary>Whether the type is a routine that has not been started, which a script can only pass on.</summary>
    public static bool IsRoutineSteps(this ITypeSymbol type) =>
        type is INamedTypeSymbol { Name: "IEnumerator", Arity: 1 } steps && steps.TypeArguments[0].FullName() == "Host.Wait";

    /// <summary>Whether a script hands the type over as one of the objects that it holds, as opposed to a value or a table.</summary>
    public static bool IsBoundObject(this ITypeSymbol type) =>
        type is INamedTypeSymbol { TypeKind: TypeKind.Class, IsGenericType: false, SpecialType: SpecialType.None } named
        && named.Lineage().All(ancestor => ancestor.FullName() is not ("Vumo.Scripting.LuaHandle" or "System.Type"));

    public static bool IsNumber(this ITypeSymbol type) =>
        type.SpecialType is >= SpecialType.System_SByte and <= SpecialType.System_Double and not SpecialType.System_Decimal;

    /// <summary>The parameters that a script passes; the others are only results.</summary>
    public static IEnumerable<IParameterSymbol> Inputs(this IMethodSymbol method) =>
        method.Parameters.Where(parameter => parameter.RefKind != RefKind.Out);

    /// <summary>The parameters whose values follow the result.</summary>
    public static IEnumerable<IParameterSymbol> Outputs(this IMethodSymbol method) =>
        method.Parameters.Where(parameter => parameter.RefKind is RefKind.Out or RefKind.Ref);

    public static bool MayBeLeftOut(this IParameterSymbol parameter) =>
        parameter.HasExplicitDefaultValue || parameter.Type.AllowsNull();

    /// <summary>A callback at the end of the list may be followed by its table.</summary>
    public static bool TakesTable(this IParameterSymbol parameter) =>
        parameter.Type.TypeKind == TypeKind.Delegate
        && parameter.ContainingSymbol is IMethodSymbol method
        && parameter.Ordinal == method.Parameters.Length - 1;
}
