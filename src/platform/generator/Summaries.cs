/*
 * Finds the documentation of a symbol and flattens it to one line. The constructor indexes the
 * member elements of the given XML files by documentation ID. CommentOf looks there first and then
 * in the symbol's own XML comment, and PlainText and TextOf turn the element found into text.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Vumo.Generator;

/// <summary>The summaries of members, from source or from the documentation files of referenced assemblies.</summary>
internal sealed class Summaries
{
    private readonly Dictionary<string, XElement> _referenced = [];

    public Summaries(IEnumerable<AdditionalText> files)
    {
        foreach (var text in files.Select(file => file.GetText()?.ToString()).Where(text => text is not null))
        {
            // The name is a documentation ID with its kind in front, and when two files hold the
            // same one, the later replaces the earlier.
            foreach (var member in XDocument.Parse(text).Descendants("member"))
                _referenced[(string)member.Attribute("name")] = member;
        }
    }

    /// <summary>The summary as one line of plain text; empty when there is none.</summary>
    public string Of(ISymbol symbol) => PlainText(symbol is IParameterSymbol
        ? CommentOf(symbol.ContainingSymbol)?.Elements("param")
        .FirstOrDefault(param => (string)param.Attribute("name") == symbol.Name)
        : CommentOf(symbol)?.Element("summary"));

    private static string PlainText(XElement? element) =>
        Regex.Replace(string.Concat(element?.Nodes().Select(TextOf) ?? []), @"\s+", " ").Trim();

    private XElement? CommentOf(ISymbol symbol)
    {
        // A constructed generic has no entry of its own, so the lookup goes by its definition.
        var definition = symbol.OriginalDefinition;
        if (_referenced.TryGetValue(definition.GetDocumentationCommentId() ?? "", out var member))
            return member;
        // XElement.Parse would throw on an empty string, so only text that begins with a member
        // element reaches it.
        return definition.GetDocumentationCommentXml() is { } xml && xml.TrimStart().StartsWith("<member")
            ? XElement.Parse(xml)
            : null;
    }

    /// <summary>
    /// An empty element shows the last part of its first attribute:
    /// "M:Host.Animator.Play(System.String)" is cut at the parenthesis and gives Play in
    /// backquotes.
    /// </summary>
    private static string TextOf(XNode node) => node switch
    {
        XElement { IsEmpty: true } link => $"`{link.FirstAttribute?.Value.Split('(', '`')[0].Split('.', ':').Last()}`",
        XElement element => $"`{element.Value}`",
        XText text => text.Value,
        _ => "",
    };
}
