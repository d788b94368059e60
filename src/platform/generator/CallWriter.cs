/*
 * Composes the C# text of a lambda that serves one script call: read the arguments from the stack,
 * call the method, push the results and return their count. Body writes the lambda, while Shape
 * and Signature describe the same method by its counts and by its parameter types. These three
 * must agree on whether there is a self argument and on which parameters a script passes. Owner
 * and the public Read give the expressions for reaching a member and for reading a single value.
 */
using System.Text;
using Microsoft.CodeAnalysis.CSharp;

namespace Vumo.Generator;

/// <summary>Writes the body that reads a method's arguments from the stack <c>s</c>, calls it and pushes its results.</summary>
internal static class CallWriter
{
    public static string Body(INamedTypeSymbol type, IMethodSymbol method)
    {
        var code = new StringBuilder("static s => { ");
        // Stack positions count from 1. For an instance method taking an int and an out string and
        // returning a bool, self is read at 1 and p0 at 2, p1 is declared without a read, and the
        // lambda returns 2.
        var position = 1;
        // The @ lets a method bear a name that is a C# keyword.
        var target = method.MethodKind == MethodKind.Constructor ? $"new {type.Code()}" : $"{Owner(type, method)}.@{method.Name}";
        if (HasSelf(method))
        {
            // A struct is held by reference, so that what the method changes in it stays in the
            // box and is not lost with a copy.
            code.Append($"{(type.IsValueType ? "ref var self = ref" : "var self =")} {Owner(type, method)}; ");
            target = $"self.@{method.Name}";
            position++;
        }
        foreach (var parameter in method.Parameters)
        {
            // Locals are named by ordinal, which keeps them clear of s, self and keywords. An out
            // parameter takes no stack position, so position moves on just for those that are
            // read.
            code.Append($"{parameter.Type.Code()} p{parameter.Ordinal}");
            code.Append(parameter.RefKind == RefKind.Out ? "; " : $" = {Read(parameter, position++)}; ");
        }

        var call = $"{target}({string.Join(", ", method.Parameters.Select(Argument))})";
        var result = method.MethodKind == MethodKind.Constructor ? type : method.ReturnsVoid ? null : method.ReturnType;
        code.Append(result is null ? $"{call}; " : $"s.Push<{result.Code()}>({call}); ");
        // Outputs follow the return value, the order in which ReferenceWriter lists them.
        foreach (var parameter in method.Outputs())
            code.Append($"s.Push(p{parameter.Ordinal}); ");
        return code.Append($"return {(result is null ? 0 : 1) + method.Outputs().Count()}; }}").ToString();
    }

    /// <summary>How many values a script passes and gets back, where it is fixed: not where a list of arguments repeats.</summary>
    public static (int Arguments, int Results)? Shape(IMethodSymbol method)
    {
        if (method.Parameters.Any(parameter => parameter.IsParams))
            return null;
        // Self counts as one argument, and a callback that takes a table as two: the callback and
        // the table.
        var arguments = (HasSelf(method) ? 1 : 0) + method.Inputs().Sum(parameter => parameter.TakesTable() ? 2 : 1);
        var results = (method.MethodKind == MethodKind.Constructor || !method.ReturnsVoid ? 1 : 0) + method.Outputs().Count();
        return (arguments, results);
    }

    /// <summary>The parameters that an overload is chosen by.</summary>
    public static string Signature(INamedTypeSymbol type, IMethodSymbol method)
    {
        var parameters = new List<string>();
        if (HasSelf(method))
            parameters.Add($"Parameter.Of<{type.Code()}>()");
        foreach (var parameter in method.Inputs())
        {
            // A span cannot be a type argument, so it is described as an array of its elements.
            var passed = parameter.Type.SpanOf() is { } element ? $"{element.Code()}[]" : parameter.Type.Code();
            parameters.Add(parameter.IsParams
                ? $"Parameter.Rest<{RestOf(parameter).Code()}>()"
                : $"Parameter.Of<{passed}>({(parameter.MayBeLeftOut() ? "true" : "")})");
            // The table that may follow a callback is always optional, whether or not the callback
            // is.
            if (parameter.TakesTable())
                parameters.Add("Parameter.Of<LuaTable>(true)");
        }
        return string.Join(", ", parameters);
    }

    /// <summary>What a member is reached through: its class, or the first argument. A struct is changed in its box.</summary>
    public static string Owner(INamedTypeSymbol type, ISymbol member)
    {
        // The containing type may be a base whose members Catalog folded into the bound type, so
        // the member is named through that base.
        if (member.IsStatic)
            return member.ContainingType.Code();
        if (type.IsValueType)
            return $"s.ReadInPlace<{type.Code()}>(1)";
        return $"s.{(member.Has("AcceptsDestroyed") ? "ReadEvenDestroyed" : "ReadObject")}<{type.Code()}>(1)";
    }

    public static string Read(ITypeSymbol type, int position) =>
        $"s.{(type.AllowsNull() ? "ReadOrNull" : "Read")}<{type.Code()}>({position})";

    private static bool HasSelf(IMethodSymbol method) => !method.IsStatic && method.MethodKind != MethodKind.Constructor;

    /// <summary>
    /// A params parameter is either a span or a collection with an element type; the null-forgiving
    /// mark relies on that.
    /// </summary>
    private static ITypeSymbol RestOf(IParameterSymbol parameter) => parameter.Type.SpanOf() ?? parameter.Type.ElementOf()!;

    private static string Read(IParameterSymbol parameter, int position)
    {
        var type = parameter.Type;
        if (parameter.IsParams)
            return $"s.ReadRest<{RestOf(parameter).Code()}>({position})";
        // The order matters: spans are settled first, as bytes, as a string for chars, or as an
        // array, each of which converts to the span at the call. A callback with a table is tried
        // before the kinds of object, and plain Read takes what is left.
        var read = type.SpanOf() switch
        {
            { SpecialType: SpecialType.System_Byte } => $"s.ReadBytes({position})",
            { SpecialType: SpecialType.System_Char } => $"s.Read<string>({position})",
            { } element => $"s.Read<{element.Code()}[]>({position})",
            _ when parameter.TakesTable() => $"s.ReadCallback<{type.Code()}>({position})",
            _ when parameter.Has("AcceptsDestroyed") => $"s.ReadEvenDestroyed<{type.Code()}>({position})",
            _ when type.IsBoundObject() => $"s.ReadObject<{type.Code()}>({position})",
            _ => $"s.Read<{type.Code()}>({position})",
        };
        // With a default of 2f at position 3, a float becomes: s.Has(3), then the read, or else
        // (float)(2d).
        return parameter.MayBeLeftOut() ? $"s.Has({position}) ? {read} : {Default(parameter)}" : read;
    }

    private static string Default(IParameterSymbol parameter)
    {
        // Infinities and NaN have no C# literal, so they are written as constants. A float is
        // widened to double, which is exact, and the cast below brings back the same float: 0.1f
        // is written as 0.10000000149011612d.
        var literal = (parameter.HasExplicitDefaultValue ? parameter.ExplicitDefaultValue : null) switch
        {
            null => null,
            float.PositiveInfinity or double.PositiveInfinity => "double.PositiveInfinity",
            float.NegativeInfinity or double.NegativeInfinity => "double.NegativeInfinity",
            float.NaN or double.NaN => "double.NaN",
            float number => SymbolDisplay.FormatPrimitive((double)number, quoteStrings: true, useHexadecimalNumbers: false) + "d",
            var value => SymbolDisplay.FormatPrimitive(value, quoteStrings: true, useHexadecimalNumbers: false),
        };
        // The cast turns an enum's underlying number back into the enum, and the parentheses keep
        // a negative one from being parsed as a subtraction. No default, or a null one, becomes
        // the word default.
        return literal is null ? "default" : $"({parameter.Type.Code()})({literal})";
    }

    private static string Argument(IParameterSymbol parameter) => parameter.RefKind switch
    {
        RefKind.Out => $"out p{parameter.Ordinal}",
        RefKind.Ref => $"ref p{parameter.Ordinal}",
        _ => $"p{parameter.Ordinal}",
    };
}
