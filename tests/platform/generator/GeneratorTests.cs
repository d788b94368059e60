/*
 * Runs the binding generator in memory over a small class and reads its diagnostics, then looks
 * into the finished script reference for summaries taken from doc comments.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Vumo.Generator;

namespace Vumo.Tests.Platform.Generator;

public sealed class GeneratorTests
{
    /// <summary>
    /// The last row repeats the generic method that the first row refuses: hiding a member from
    /// scripts lifts the error.
    /// </summary>
    [Theory]
    [InlineData("public T Make<T>() => default;", "it is generic")]
    [InlineData("public System.IO.Stream Open() => null;", "'System.IO.Stream' is not script-visible")]
    [InlineData("public System.Collections.Generic.List<System.Guid> Ids;", "'System.Guid' is not script-visible")]
    [InlineData("[Host.ScriptVisible] private int _secret;", "it is not public")]
    [InlineData("[Host.ScriptHidden] public T Make<T>() => default;", null)]
    public void A_member_that_cannot_be_bound_is_a_build_error(string member, string? reason)
    {
        var source = $$"""
            namespace Game;
            [Vumo.Scripting.ScriptBindings(typeof(Bindings))] public static partial class Bindings;
            [Host.ScriptVisible] public class Thing { {{member}} }
            """;
        var compilation = CSharpCompilation.Create("Game", [CSharpSyntaxTree.ParseText(source)], HouseTests.Assemblies);

        // The run result holds the diagnostics of the generator, not those of the compiler, so
        // other errors in the snippet do not count here.
        var errors = CSharpGeneratorDriver.Create(new BindingGenerator()).RunGenerators(compilation).GetRunResult().Diagnostics;

        // A hidden member must cause no diagnostic of any severity; the others must cause exactly
        // one error.
        if (reason is null)
            Assert.Empty(errors);
        else
            Assert.Contains(reason, Assert.Single(errors, error => error.Severity == DiagnosticSeverity.Error).GetMessage());
    }

    [Fact]
    public void The_reference_carries_the_summaries_of_source_and_of_the_host()
    {
        // The line break in the expected text requires the summary to stand directly above the
        // parameters.
        Assert.Contains(
            "--- Writes information whatever the switches say.\n---@param msg? any", FrameworkBindings.Catalog.Reference());
        Assert.Contains("---@field IsAlive boolean False once the object has been destroyed.", HostBindings.Catalog.Reference());
    }
}
