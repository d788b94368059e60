/*
 * Passes a node's text content through to scripts, with null stored as an empty string.
 */
using System.Diagnostics.CodeAnalysis;

namespace Framework;

/// <summary>A text for scripts.</summary>
[ScriptVisible]
public sealed class TextAdapter : ControlAdapter<TextAdapter, Text>
{
    [AllowNull]
    public string text
    {
        get => Control.Content;
        set => Control.Content = value ?? "";
    }
}
