/*
 * Runs inside the compiler and adds one generated source file for each class that carries the
 * bindings attribute. For each such class, Generate builds a Catalog of the visible types, has
 * ReferenceWriter turn it into reference text, and hands both to BindingWriter. Errors are
 * reported while the Catalog is being constructed, before anything is written.
 */
using System.Collections.Immutable;

namespace Vumo.Generator;

/// <summary>Writes the Lua bindings and the script reference into each class that is marked <c>[ScriptBindings]</c>.</summary>
[Generator]
public sealed class BindingGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor Unbindable = new(
        "VUMO001",
        "A script-visible member cannot be bound",
        "'{0}' cannot be bound for scripts: {1}; change it, or mark it [ScriptHidden]",
        "Scripting",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var requests = context.SyntaxProvider.ForAttributeWithMetadataName(
            "Vumo.Scripting.ScriptBindingsAttribute", static (_, _) => true, static (request, _) => request);
        // Collected into one array, so a change to any summary file runs the generation again for
        // every marked class.
        var summaries = context.AdditionalTextsProvider.Where(static file => file.Path.EndsWith(".xml")).Collect();
        context.RegisterSourceOutput(
            requests.Combine(summaries), static (output, input) => Generate(output, input.Left, input.Right));
    }

    private static void Generate(
        SourceProductionContext output, GeneratorAttributeSyntaxContext request, ImmutableArray<AdditionalText> summaryFiles)
    {
        var holder = (INamedTypeSymbol)request.TargetSymbol;
        // A type listed in the attribute's first argument stands for its whole assembly.
        var assemblies =
            request.Attributes[0].ConstructorArguments[0].Values.Select(type => ((ITypeSymbol)type.Value!).ContainingAssembly);
        // A member from a referenced assembly has no place in source, so its error is shown at the
        // marked class instead.
        var catalog = new Catalog([.. assemblies], (member, reason) => output.ReportDiagnostic(Diagnostic.Create(
            Unbindable, member.Locations.FirstOrDefault(place => place.IsInSource)
                ?? holder.Locations[0], member.ToDisplayString(), reason)));
        var reference = new ReferenceWriter(new Summaries(summaryFiles)).Write(catalog);
        output.AddSource($"{holder.Name}.g.cs", BindingWriter.Write(holder, catalog, reference));
    }
}
