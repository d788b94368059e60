using System.Globalization;
using System.Text;

/// <summary>What the generators of view code share: paths, the two shapes of line, and the editor's text field.</summary>
public static class UIGeneratorTool
{
    /// <summary>The names of the UI's layer roots, below which a view's own root lies.</summary>
    public static IReadOnlyList<string> validRoots { get; } =
        ["HUD", "HUDTOP", "FULLSCREEN", "POPUP", "NOTIFY", "POPUPTOP", "NOTIFYTOP", "TOP", "TOPMOST", "UIROOT"];

    public static IReadOnlyDictionary<DefaultUIType, string> enum2GenerateMap { get; } = new Dictionary<DefaultUIType, string>
    {
        [DefaultUIType.None] = "",
        [DefaultUIType.SceneNode] = "getGo",
        [DefaultUIType.Button] = "getBtn",
        [DefaultUIType.Text] = "getText",
        [DefaultUIType.Image] = "getGo",
        [DefaultUIType.InputField] = "getInput",
        [DefaultUIType.Toggle] = "getToggle",
        [DefaultUIType.ScrollRect] = "getScrollRect",
        [DefaultUIType.Slider] = "getSlider",
    };

    /// <summary>The node's path inside its view, with or without the view's own root.</summary>
    public static string FindPath(Transform trans, bool includeUI)
    {
        var names = new Stack<string>();
        for (var step = trans; step is not null && !validRoots.Contains(step.Name); step = step.Parent)
            names.Push(step.Name);
        return string.Join('/', names.Skip(includeUI ? 0 : 1));
    }

    public static string FirstCharToUpper(string input) => input.Length == 0 ? "" : char.ToUpperInvariant(input[0]) + input[1..];

    /// <summary>A text field of the immediate-mode GUI with copy, paste and select-all. Answers the edited text.</summary>
    public static string TextField(string value, Rect area)
    {
        var previousId = Gui.NextControlId();
        return previousId == -1 ? value : Gui.TextField(area, HandleCopyPaste(previousId + 1) ?? value);
    }

    /// <summary>Follows a shortcut that was released in the field with that id. Answers the field's text after a paste.</summary>
    public static string? HandleCopyPaste(int controlID)
    {
        if (controlID != Gui.KeyboardControl || Gui.FocusedField is not { } field
            || Gui.ReleasedKey is not { IsShortcut: true, Key: Key.C or Key.V or Key.A } released)
            return null;
        Gui.ConsumeReleasedKey();
        switch (released.Key)
        {
            case Key.C:
                field.Copy();
                return null;
            case Key.V:
                field.Paste();
                return field.Text;
            default:
                field.SelectAll();
                return null;
        }
    }

    /// <exception cref="UIGeneratorException">The name cannot follow "self._" in a script.</exception>
    internal static string GetterLine(string name, DefaultUIType type, Transform node) =>
        $"\tself._{FieldName(name, node)} = self:{enum2GenerateMap[type]}({Quoted(FindPath(node, includeUI: false))})";

    internal static string ComponentLine(string name, string component, Transform node) =>
        $"{GetterLine(name, DefaultUIType.SceneNode, node)}:GetComponent({Quoted(component)})";

    /// <summary>
    /// Letters, digits, underscores and any character beyond ASCII, which the script runtime takes as a letter. A name
    /// is refused rather than changed: the view script would then ask for a field that nobody could find by its node.
    /// </summary>
    private static string FieldName(string name, Transform node) =>
        name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or > '\x7F')
            ? name
            : throw new UIGeneratorException(
                UIGenerateErrorCode.NodeNameIsNoScriptName,
                $"The node \"{FindPath(node, includeUI: true)}\" gives the field name \"{name}\", which a script cannot use: "
                + "keep to letters, digits and \"_\"");

    /// <summary>A script string of the text, whatever characters it holds.</summary>
    private static string Quoted(string text)
    {
        var quoted = new StringBuilder("\"", text.Length + 2);
        foreach (var c in text)
        {
            _ = c switch
            {
                '\\' or '"' => quoted.Append('\\').Append(c),
                < ' ' or '\x7F' => quoted.Append('\\').Append(((int)c).ToString("D3", CultureInfo.InvariantCulture)),
                _ => quoted.Append(c),
            };
        }
        return quoted.Append('"').ToString();
    }
}
