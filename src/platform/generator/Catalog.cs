/*
 * Walks all types of the given assemblies, nested ones included, and gathers what the generated
 * bindings must cover. The constructor does all the work, so a finished Catalog can simply be
 * read. Add takes in a type, MembersOf chooses its members, and CanBind drops and reports those
 * whose types cannot cross to Lua. Checking also collects: ProblemWith enters the callbacks, enums
 * and converter calls it meets, so skipping a check would leave the generated code short of them.
 */
namespace Vumo.Generator;

/// <summary>Finds what scripts can see of some assemblies, and reports every visible member that cannot be bound.</summary>
internal sealed class Catalog
{
    private readonly IAssemblySymbol[] _assemblies;
    private readonly Action<ISymbol, string> _reportUnbindable;
    /// <summary>
    /// Sorted by ordinal name, so the output does not depend on the order in which types are found.
    /// An enum may be added more than once, by the walk and by members that use it, and then
    /// replaces its own entry.
    /// </summary>
    private readonly SortedDictionary<string, VisibleType> _types = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, INamedTypeSymbol> _callbacks = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _closings = new(StringComparer.Ordinal);

    public Catalog(IAssemblySymbol[] assemblies, Action<ISymbol, string> reportUnbindable)
    {
        (_assemblies, _reportUnbindable) = (assemblies, reportUnbindable);
        foreach (var type in assemblies.SelectMany(assembly => TypesIn(assembly.GlobalNamespace)))
        {
            // A generic type gets no entry; MembersOf hands its members to the types that derive
            // from it.
            if (!type.IsGenericType && type.IsScriptVisible())
                Add(type);
        }
    }

    public IEnumerable<VisibleType> Types => _types.Values;

    /// <summary>The delegate types that the members take or give.</summary>
    public IReadOnlyList<INamedTypeSymbol> Callbacks => [.. _callbacks.Values];

    /// <summary>
    /// The calls that close a converter for each nullable, list and dictionary type that the members carry, so that no
    /// generic type has to be made for them at run time.
    /// </summary>
    public IEnumerable<string> Closings => _closings;

    private static IEnumerable<INamedTypeSymbol> TypesIn(INamespaceOrTypeSymbol container) => container.GetMembers()
        .OfType<INamespaceOrTypeSymbol>()
        .SelectMany(member => member is INamedTypeSymbol type ? TypesIn(type).Prepend(type) : TypesIn(member));

    private void Add(INamedTypeSymbol type)
    {
        // A delegate is no class in Lua. Checking it is enough, since ProblemWith enters it among
        // the callbacks when it passes.
        if (type.TypeKind == TypeKind.Delegate)
        {
            if (ProblemWith(type) is { } problem)
                _reportUnbindable(type, problem);
            return;
        }
        _types[type.ScriptName()] = new VisibleType(type, type.TypeKind == TypeKind.Enum
            ? [.. type.GetMembers().OfType<IFieldSymbol>().Where(field => field.HasConstantValue)]
            : [.. MembersOf(type).Where(CanBind)]);
    }

    /// <summary>
    /// The type's own members, and those of bases that have no class in Lua (generic or unmarked ones). A method that
    /// shares its name with inherited ones brings them along, since a name has one set of overloads.
    /// </summary>
    private static List<ISymbol> MembersOf(INamedTypeSymbol type)
    {
        // Suppose a type declares Play(int) and its visible base has Play(int), Play(string) and
        // Stop(). The result holds the type's Play(int) and the base's Play(string). The base's
        // Play(int) is hidden, and Stop is left to the base's own class.
        var members = new List<ISymbol>();
        var inherited = false;
        // Bases in System namespaces, object among them, contribute nothing.
        foreach (var owner in type.Lineage().Where(owner => owner.ContainingNamespace.ToString().Split('.')[0] != "System"))
        {
            var isOwn = SymbolEqualityComparer.Default.Equals(owner, type);
            // Once a base with its own Lua class is reached, this stays true for that base and all
            // beyond it.
            inherited |= !isOwn && !owner.IsGenericType && owner.IsScriptVisible();
            // Public members are offered without a mark of their own if their owner is marked, or
            // if the type is marked and no base with its own class has been reached. Otherwise
            // each member needs its own mark.
            var wholly = owner.Has("ScriptVisible") || (!inherited && type.Has("ScriptVisible"));
            foreach (var member in owner.GetMembers().Where(member => IsOffered(member, wholly)))
            {
                var namesakes = members.Where(other => other.Name == member.Name).ToList();
                // Constructors come from the type itself alone. Properties, fields and events have
                // no overloads, so a nearer member of the same name shuts them out.
                var belongs = member is IMethodSymbol method
                    ? (method.MethodKind == MethodKind.Constructor ? isOwn && IsConstructible(type) : !inherited || namesakes.Count > 0)
                        && !namesakes.Any(other => Hides(other, method))
                    : !inherited && namesakes.Count == 0;
                if (belongs)
                    members.Add(member);
            }
        }
        return members;
    }

    /// <summary>
    /// A marked member is offered even if it is not public, so that CanBind can report it.
    /// Overrides are passed over, as the base declaration already reaches them by virtual call.
    /// Constructors are matched before other methods because a default constructor is implicitly
    /// declared and would fail the test below, which also drops property and event accessors.
    /// </summary>
    private static bool IsOffered(ISymbol member, bool wholly) =>
        (member.Has("ScriptVisible") || (wholly && member.DeclaredAccessibility == Accessibility.Public))
        && !member.Has("ScriptHidden")
        && !member.IsOverride
        && member switch
        {
            ITypeSymbol => false,
            IMethodSymbol { MethodKind: MethodKind.Constructor } => true,
            IMethodSymbol method =>
                method.AssociatedSymbol is null && !method.IsImplicitlyDeclared && !method.Has("CompilerGenerated"),
            _ => true,
        };

    private static bool IsConstructible(INamedTypeSymbol type) =>
        !type.IsAbstract && !type.Lineage().Any(ancestor => ancestor.FullName() == "Host.Component");

    /// <summary>
    /// A field, property or event hides any method of its name. Between methods the parameter types
    /// decide; return types and ref kinds are not compared.
    /// </summary>
    private static bool Hides(ISymbol nearer, IMethodSymbol method) => nearer is not IMethodSymbol other
        || other.Parameters.Select(parameter => parameter.Type)
        .SequenceEqual(method.Parameters.Select(parameter => parameter.Type), SymbolEqualityComparer.Default);

    /// <summary>
    /// Used as a filter, but it also reports, and through ProblemWith it collects. The first
    /// matching case wins: an indexer with one number falls through to the property case, where its
    /// value type is checked.
    /// </summary>
    private bool CanBind(ISymbol member)
    {
        var problem = member switch
        {
            { DeclaredAccessibility: not Accessibility.Public } => "it is not public",
            IMethodSymbol { IsGenericMethod: true } => "it is generic",
            IMethodSymbol { MethodKind: not (MethodKind.Ordinary or MethodKind.Constructor) } => "it is an operator",
            IMethodSymbol method => ProblemWith(method),
            IPropertySymbol { IsIndexer: true } indexer when indexer.Parameters.Length > 1
                || !indexer.Parameters[0].Type.IsNumber() =>
                "an indexer takes one number",
            IPropertySymbol property => ProblemWith(property.Type),
            IFieldSymbol field => ProblemWith(field.Type),
            IEventSymbol notice => ProblemWith(notice.Type),
            _ => "it is no kind of member that scripts know",
        };
        if (problem is not null)
            _reportUnbindable(member, problem);
        return problem is null;
    }

    /// <summary>
    /// The argument of Append is evaluated while the chain is built, so the return type is examined
    /// before the parameters. Its problem is still given last, if no parameter has one. Parameters
    /// after the first problem are not examined.
    /// </summary>
    private string? ProblemWith(IMethodSymbol method) => method.Parameters
        .Select(parameter => ProblemWith(SpanRead(parameter.Type) ?? parameter.Type))
        .Append(method.ReturnsVoid ? null : ProblemWith(method.ReturnType))
        .FirstOrDefault(problem => problem is not null);

    /// <summary>Why values of the type cannot cross to Lua. Enums and callbacks that can are taken into the catalogue.</summary>
    private string? ProblemWith(ITypeSymbol type)
    {
        // Closings are noted at each level of nesting: a list of int? first adds the call for the
        // list, and the recursion then adds the one for the nullable int.
        if (Closing(type) is { } closing)
            _closings.Add(closing);
        if ((type.NullableOf() ?? type.ElementOf()) is { } inner)
            return ProblemWith(inner);
        if (type is not INamedTypeSymbol named)
            return $"scripts know no type like '{type}'";
        if (named.IsDictionary())
            return ProblemWith(named.TypeArguments[0]) ?? ProblemWith(named.TypeArguments[1]);
        if (named.DelegateInvokeMethod is { } invoke)
        {
            if (invoke.Parameters.Any(parameter => parameter.RefKind != RefKind.None || parameter.Type.IsRefLikeType))
                return $"the callback '{type}' takes a reference or a span";
            // Entered just when its whole signature can cross, so each entry in the callbacks has
            // parameters and a result that scripts can handle.
            var problem = ProblemWith(invoke);
            if (problem is null)
                _callbacks[named.Code()] = named;
            return problem;
        }
        if (named.TypeKind == TypeKind.Enum)
        {
            // An enum from the scanned assemblies gets an entry even if it is unmarked. One from
            // elsewhere is accepted without an entry.
            if (_assemblies.Contains(named.ContainingAssembly, SymbolEqualityComparer.Default))
                Add(named);
            return null;
        }
        return IsKnown(named) ? null : $"the type '{type}' is not script-visible";
    }

    /// <summary>A span is passed as an array of its elements, and read as one.</summary>
    private ITypeSymbol? SpanRead(ITypeSymbol type)
    {
        if (type.SpanOf() is not { } element)
            return null;
        // The element alone is checked by the caller, so the call for the array type has to be
        // noted here.
        _closings.Add($"Converter.CloseList<{element.Code()}[], {element.Code()}>();");
        return element;
    }

    private static string? Closing(ITypeSymbol type)
    {
        if (type.NullableOf() is { } underlying)
            return $"Converter.CloseNullable<{underlying.Code()}>();";
        if (type.ElementOf() is { } element)
            return $"Converter.CloseList<{type.Code()}, {element.Code()}>();";
        return type is INamedTypeSymbol map && map.IsDictionary()
            ? $"Converter.CloseMap<{type.Code()}, {map.TypeArguments[0].Code()}, {map.TypeArguments[1].Code()}>();"
            : null;
    }

    /// <summary>
    /// The last rule accepts a type that is not visible itself if some non-generic ancestor is. Any
    /// non-generic interface is accepted as well.
    /// </summary>
    private static bool IsKnown(INamedTypeSymbol type) =>
        type.IsNumber()
        || type.IsValueTable()
        || type.IsRoutineSteps()
        || type.SpecialType is SpecialType.System_Boolean or SpecialType.System_Char
            or SpecialType.System_String or SpecialType.System_Object
        || type.FullName() is "System.Type" or "System.Exception" or "Vumo.Scripting.LuaFunction" or "Vumo.Scripting.LuaTable"
        || (type.TypeKind == TypeKind.Interface && !type.IsGenericType)
        || type.Lineage().Any(ancestor => !ancestor.IsGenericType && ancestor.IsScriptVisible());
}
