/*
 * Compiles the framework's sources in memory to check that its folders use only lower ones, then
 * checks the two Lua reference documents. The folder test binds each name with Roslyn and asks
 * MayUse, which ranks the two source paths by their place in Floors. One test compares a document
 * with the text made from its catalog, and can write it first; the two after it only read the
 * document from disk, so they judge what was last written there.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Vumo.Tests;

/// <summary>What project references cannot hold: the order of the framework's folders, and the generated documents.</summary>
public sealed class HouseTests
{
    /// <summary>Those of the framework's build: the SDK's implicit ones, System.Numerics and the two of its project.</summary>
    private const string GlobalUsings =
        "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq; " +
        "global using System.Net.Http; global using System.Threading; global using System.Threading.Tasks; " +
        "global using System.Numerics; global using Host; global using Vumo.Scripting;";

    /// <summary>
    /// The index is the height, and folders that share a floor may not use each other: net and
    /// media are both at 2, and 2 &lt; 2 fails in MayUse.
    /// </summary>
    private static readonly string[][] Floors = [["core"], ["assets"], ["update", "net", "media"], ["ui", "scene"], ["app"]];

    /// <summary>The assemblies that this process runs on, for compiling against.</summary>
    internal static IEnumerable<MetadataReference> Assemblies =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(':')
            .Select(path => MetadataReference.CreateFromFile(path));

    [Fact]
    public void A_folder_of_the_framework_uses_only_what_stands_below_it()
    {
        var root = Repository.PathOf("src/framework");
        // Each tree gets its path relative to the root, such as "net/Name.cs", because FolderOf
        // takes the part before the first slash as the folder.
        var trees = Directory.GetFiles(root, "*.cs", SearchOption.AllDirectories)
            .Select(file => CSharpSyntaxTree.ParseText(File.ReadAllText(file), path: Path.GetRelativePath(root, file)))
            .ToList();
        // The global usings are compiled with the sources but left out of trees, so the names in
        // them are not judged.
        var compilation = CSharpCompilation.Create("House", [.. trees, CSharpSyntaxTree.ParseText(GlobalUsings)], Assemblies);
        // A name that does not bind hides what it uses; only the generated halves of partial members are missing here.
        Assert.DoesNotContain(compilation.GetDiagnostics(), diagnostic => diagnostic.Id == "CS0246");

        // Types from referenced assemblies have no source tree and drop out, as do namespaces,
        // which have no containing type. OriginalDefinition leads from a constructed generic back
        // to its declaration, and the first location stands for a partial type. A file of scene
        // that names a type of ui is reported: the folders differ and both are on floor 3.
        var upward =
            from tree in trees.AsParallel()
            let model = compilation.GetSemanticModel(tree)
            from name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>()
            let symbol = model.GetSymbolInfo(name).Symbol
            let used = symbol as INamedTypeSymbol ?? symbol?.ContainingType // A member, an extension too, is its type's.
            where used?.OriginalDefinition.Locations[0].SourceTree is { } home && !MayUse(tree.FilePath, home.FilePath)
            select $"{tree.FilePath} uses {name}";

        // A file that uses the same name many times gives equal strings, which are reported once.
        Assert.Empty(upward.Distinct());
    }

    /// <summary>Run with VUMO_WRITE_DOCS=1 to bring the files up to date.</summary>
    [Theory]
    [InlineData("host.lua")]
    [InlineData("framework.lua")]
    public void The_script_reference_is_that_of_the_code(string file)
    {
        var catalog = file == "host.lua" ? HostBindings.Catalog : FrameworkBindings.Catalog;
        var reference =
            $"---@meta\n-- Generated from the C# summaries: VUMO_WRITE_DOCS=1 ./test HouseTests\n\n{catalog.Reference().TrimEnd()}\n";
        var path = Repository.PathOf($"docs/reference/{file}");
        // Writing comes before the comparison, so a run that updates the document then compares
        // the new text with itself.
        if (Environment.GetEnvironmentVariable("VUMO_WRITE_DOCS") == "1")
            File.WriteAllText(path, reference);

        Assert.True(reference == File.ReadAllText(path), $"{path} is out of date; run VUMO_WRITE_DOCS=1 ./test HouseTests");
        // The document is loaded as a Lua chunk but not called here; what is tried is that an
        // annotated file is still Lua that loads.
        using var lua = new LuaState(HostBindings.Catalog);
        lua.Load(File.ReadAllBytes(path), file).Dispose();
    }

    /// <summary>
    /// An editor that reads the annotations binds T to the class table that is passed (a parameter typed T), and gives that
    /// type for a result typed T: the component's own fields are then known.
    /// </summary>
    [Theory]
    [InlineData("host.lua", "Host.SceneNode:AddComponent(type)", "Host.Component", "T")]
    [InlineData("host.lua", "Host.SceneNode:GetOrAddComponent(type)", "Host.Component", "T")]
    [InlineData("host.lua", "Host.SceneNode:GetComponent(type)", "Host.Component", "T?")]
    [InlineData("host.lua", "Host.SceneNode:GetComponents(type)", "Host.Component", "T[]")]
    [InlineData("host.lua", "Host.SceneNode:GetComponentInChildren(type, includeInactive)", "Host.Component", "T?")]
    [InlineData("host.lua", "Host.SceneNode:GetComponentsInChildren(type, includeInactive)", "Host.Component", "T[]")]
    [InlineData("host.lua", "Host.SceneNode:GetComponentInParent(type)", "Host.Component", "T?")]
    [InlineData("host.lua", "Host.Component:GetComponent(type)", "Host.Component", "T?")]
    [InlineData("host.lua", "Host.Scenes.FindAll(type)", "Host.Component", "T[]")]
    [InlineData("host.lua", "Host.Bundle:LoadAsset(name, type)", "Host.HostObject", "T?")]
    [InlineData("framework.lua", "Framework.Resource:GetAsset(assetName, assetType)", "Host.HostObject", "T?")]
    [InlineData("framework.lua", "Framework.SceneNodeUtil.AddComponentOnce(sceneNode, t)", "Host.Component", "T?")]
    public void A_call_that_takes_a_class_gives_that_class_in_the_reference(string file, string call, string bound, string result)
    {
        var lines = File.ReadAllLines(Repository.PathOf($"docs/reference/{file}"));
        var end = Array.IndexOf(lines, $"function {call} end");
        // A missing call gives -1, and a call on the very first line could have no annotations
        // above it.
        Assert.True(end > 0, $"{call} is not in {file}");
        // Walks up from the call to the nearest line that is no annotation. With the call at index
        // 14 and annotations at 10 to 13, it finds 9 and starts at 10.
        var start = Array.FindLastIndex(lines, end - 1, line => !line.StartsWith("---", StringComparison.Ordinal)) + 1;
        var tags = lines[start..end].Where(line => line.StartsWith("---@", StringComparison.Ordinal)).ToList();

        Assert.Equal($"---@generic T : {bound}", tags[0]);
        // Just one parameter may be typed T, optional or not; were there two, an editor could bind
        // T from either.
        Assert.Single(tags, tag => System.Text.RegularExpressions.Regex.IsMatch(tag, @"^---@param \w+\?? T$"));
        Assert.Equal($"---@return {result}", tags[^1]);
    }

    [Theory]
    [InlineData("host.lua")]
    [InlineData("framework.lua")]
    public void No_call_that_takes_a_class_answers_a_bare_component(string file)
    {
        // Each piece begins with one function's name and runs on through the annotations of the
        // next function. A call's annotations are therefore in the piece before its name, but they
        // stay together, which is all that the check needs.
        var blocks = string.Join('\n', File.ReadAllLines(Repository.PathOf($"docs/reference/{file}"))).Split("\nfunction ");
        // A parameter line that ends in "table" marks a call that takes a class. The word boundary
        // lets the pattern match "Host.Component?" and "Host.Component[]" too, but not a longer
        // type name.
        Assert.DoesNotContain(blocks, block =>
            block.Contains(" table\n", StringComparison.Ordinal) && !block.Contains("---@generic", StringComparison.Ordinal)
            && System.Text.RegularExpressions.Regex.IsMatch(block, @"---@return Host\.(Component|HostObject)\b"));
    }

    private static bool MayUse(string user, string used) => FolderOf(user) == FolderOf(used) || FloorOf(used) < FloorOf(user);

    private static string FolderOf(string path) => path.Split('/')[0];

    /// <summary>
    /// A folder that is not in Floors gets -1, so it may use no folder but itself; a new folder
    /// needs a place in the list.
    /// </summary>
    private static int FloorOf(string path) => Array.FindIndex(Floors, floor => floor.Contains(FolderOf(path)));
}
