/*
 * Turns a finished Catalog into Lua text in which each enum and class is a table, with annotation
 * comments that describe its fields and functions. Write goes through the types in the catalogue's
 * order and passes each to WriteEnum or WriteClass, and WriteClass calls WriteFunction for every
 * overload. All of them append to one shared StringBuilder that is never cleared, so a writer
 * serves a single call of Write. The text must match how CallWriter reads arguments and pushes
 * results, or editors would be told of calls that do not work.
 */
using System.Text;

namespace Vumo.Generator;

/// <summary>Writes the script reference as the annotations that Lua editors read.</summary>
internal sealed class ReferenceWriter(Summaries summaries)
{
    /// <summary>
    /// The Lua keywords left out here are reserved in C# too, so a parameter can bear one of those
    /// only when written with an @.
    /// </summary>
    private static readonly string[] LuaKeywords =
        ["and", "elseif", "end", "function", "local", "nil", "not", "or", "repeat", "then", "until"];

    private const string Generic = "T";

    private readonly StringBuilder _text = new();

    public string Write(Catalog catalog)
    {
        foreach (var type in catalog.Types)
        {
            WriteSummary(type.Symbol);
            if (type.Symbol.TypeKind == TypeKind.Enum)
                WriteEnum(type);
            else
                WriteClass(type);
            Line("");
        }
        return _text.ToString();
    }

    private void WriteEnum(VisibleType type)
    {
        // An enum with Red and Green gives a table such as { Red = 0, Green = 1 }.
        var values = type.Values.Cast<IFieldSymbol>().Select(field => $"{field.Name} = {field.ConstantValue}");
        Line($"---@enum {type.Symbol.ScriptName()}");
        Line($"{type.Symbol.ScriptName()} = {{ {string.Join(", ", values)} }}");
    }

    private void WriteClass(VisibleType type)
    {
        var name = type.Symbol.ScriptName();
        // Ancestors passed over on the way to the parent have no class in Lua; Catalog has put
        // their members into this type.
        var parent = type.Symbol.Lineage().Skip(1)
            .FirstOrDefault(ancestor => !ancestor.IsGenericType && ancestor.IsScriptVisible());
        Line($"---@class {name}{(parent is null ? "" : $" : {parent.ScriptName()}")}");
        foreach (var member in type.Values)
        {
            // Whatever is neither a property nor a field is cast to an event, so a further kind of
            // member in Values would fail here. An event's callback loses its question mark, as it
            // is the type of a handler and not a value.
            var field = member switch
            {
                IPropertySymbol { IsIndexer: true } indexer => $"[integer] {NameOf(indexer.Type)}",
                IPropertySymbol property => $"{member.Name} {NameOf(property.Type)}",
                IFieldSymbol stored => $"{member.Name} {NameOf(stored.Type)}",
                _ => $"{member.Name} Framework.ScriptEvent `{NameOf(((IEventSymbol)member).Type).TrimEnd('?')}`",
            };
            Line($"---@field {field} {(member.IsStatic ? "(static) " : "")}{summaries.Of(member)}".TrimEnd());
        }
        // The functions below are written as entries of this table, so it has to exist before
        // them.
        Line($"{name} = {{}}");
        foreach (var overloads in type.Functions)
        {
            foreach (var method in overloads)
                WriteFunction(type.Symbol, overloads.Key, method);
        }
    }

    private void WriteFunction(INamedTypeSymbol type, string name, IMethodSymbol method)
    {
        var isConstructor = method.MethodKind == MethodKind.Constructor;
        var parameters = new List<string>();
        WriteSummary(method);
        var generic = GenericOf(method);
        if (generic is not null)
            Line($"---@generic {Generic} : {NameOf(generic.Value.Bound).TrimEnd('?')}");
        foreach (var parameter in method.Inputs())
        {
            // A params parameter is shown as three dots with the type of one element, not of the
            // whole array.
            var passed = parameter.IsParams ? parameter.Type.ElementOf() ?? parameter.Type.SpanOf()! : parameter.Type;
            parameters.Add(parameter.IsParams ? "..." : NameOf(parameter));
            var declared = parameters.Last() + (parameter.MayBeLeftOut() ? "?" : "");
            // The question mark belongs to the name and says that the argument may be left out, so
            // it is trimmed from the type.
            var shown = SymbolEqualityComparer.Default.Equals(parameter, generic?.Class) ? Generic : NameOf(passed).TrimEnd('?');
            Line($"---@param {declared} {shown} {summaries.Of(parameter)}".TrimEnd());
            if (parameter.TakesTable())
            {
                // Stands for the optional table that CallWriter.Signature adds after such a
                // callback.
                parameters.Add("callbackTarget");
                Line("---@param callbackTarget? table");
            }
        }
        if (generic is not null)
            Line($"---@return {generic.Value.Result}");
        else if (isConstructor || !method.ReturnsVoid)
            Line($"---@return {NameOf(isConstructor ? type : method.ReturnType)}");
        foreach (var output in method.Outputs())
            Line($"---@return {NameOf(output.Type)} {NameOf(output)}");
        // A colon passes the object as a hidden first argument, which CallWriter reads as self
        // from position 1. Static methods and constructors have no self and take a dot.
        Line($"function {type.ScriptName()}{(method.IsStatic || isConstructor ? '.' : ':')}{name}({string.Join(", ", parameters)}) end");
    }

    /// <summary>
    /// A method that takes a class and answers an object of it, or several, is a generic in the annotations: a class in,
    /// that class out, so that an editor knows what AddComponent(Host.Image) gives.
    /// </summary>
    private static (IParameterSymbol Class, ITypeSymbol Bound, string Result)? GenericOf(IMethodSymbol method)
    {
        var classes = method.Inputs().Where(parameter => parameter.Type.FullName() == "System.Type").ToList();
        // With two class parameters it would be unclear which one the result follows.
        if (classes.Count != 1 || method.ReturnsVoid || method.MethodKind == MethodKind.Constructor)
            return null;
        var answer = method.ReturnType.NullableOf() ?? method.ReturnType;
        var element = answer.ElementOf();
        var bound = element ?? answer;
        if (bound is not INamedTypeSymbol named || !named.Lineage().Any(ancestor => ancestor.FullName() == "Host.HostObject"))
            return null;
        // A method that takes a class and answers an array of components has the component as its
        // bound and T[] as its result. For a single object the result is T, or T? where it may be
        // null.
        return (classes[0], bound, Generic + (element is not null ? "[]" : method.ReturnType.AllowsNull() ? "?" : ""));
    }

    private void WriteSummary(ISymbol symbol)
    {
        if (summaries.Of(symbol) is { Length: > 0 } summary)
            Line($"--- {summary}");
    }

    /// <summary>
    /// A fixed line feed keeps the text the same on every platform.
    /// </summary>
    private void Line(string line) => _text.Append(line).Append('\n');

    private static string NameOf(IParameterSymbol parameter) =>
        LuaKeywords.Contains(parameter.Name) ? parameter.Name + "_" : parameter.Name;

    /// <summary>
    /// The nullable is unwrapped before naming and marked afterwards, so int? becomes integer? and
    /// not a name of its own.
    /// </summary>
    private static string NameOf(ITypeSymbol type) => PlainNameOf(type.NullableOf() ?? type) + (type.AllowsNull() ? "?" : "");

    /// <summary>
    /// The order decides. Lists come first, so that bytes and chars become a string and a list of
    /// float lists becomes number[][]. Float and double are named before IsNumber, which leaves
    /// integer for the other numbers. A value table named Color32 would be shown as Host.Color.
    /// </summary>
    private static string PlainNameOf(ITypeSymbol type) => type switch
    {
        _ when (type.ElementOf() ?? type.SpanOf()) is { } element =>
            element.SpecialType is SpecialType.System_Byte or SpecialType.System_Char ? "string" : $"{PlainNameOf(element)}[]",
        INamedTypeSymbol { DelegateInvokeMethod: { } invoke } =>
            $"fun({string.Join(", ", invoke.Parameters.Select(parameter => $"{NameOf(parameter)}: {NameOf(parameter.Type)}"))})"
            + (invoke.ReturnsVoid ? "" : $": {NameOf(invoke.ReturnType)}"),
        INamedTypeSymbol map when map.IsDictionary() => $"table<{NameOf(map.TypeArguments[0])}, {NameOf(map.TypeArguments[1])}>",
        { SpecialType: SpecialType.System_Single or SpecialType.System_Double } => "number",
        { SpecialType: SpecialType.System_Boolean } => "boolean",
        { SpecialType: SpecialType.System_String or SpecialType.System_Char } => "string",
        { SpecialType: SpecialType.System_Object } or { Name: "Exception" } or { TypeKind: TypeKind.Interface } => "any",
        { Name: "LuaFunction" } => "function",
        { Name: "LuaTable" or "Type" } => "table",
        _ when type.IsNumber() => "integer",
        _ when type.IsValueTable() => $"Host.{type.Name.Replace("32", "")}",
        _ => type.ScriptName(),
    };
}
