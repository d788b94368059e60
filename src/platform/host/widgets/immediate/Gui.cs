namespace Host;

/// <summary>
/// The immediate-mode GUI for developers' tools, drawn over everything. What is to stay on the screen is asked for again in
/// every <see cref="Drawing"/> notice. Rectangles are pixels from the top left.
/// </summary>
[ScriptVisible]
public static class Gui
{
    private static GuiPass Pass => RunState.Of<GuiPass>();

    /// <summary>Raised once a frame, after the late callbacks.</summary>
    public static event Action? Drawing
    {
        add => Pass.Drawing += value;
        remove => Pass.Drawing -= value;
    }

    /// <summary>The text field that has the keyboard.</summary>
    public static InputField? FocusedField => Pass.FocusedElement?.Field;

    /// <summary>The control id of that field, or 0.</summary>
    public static int KeyboardControl => Pass.FocusedElement?.ControlId ?? 0;

    /// <summary>The first key release of this frame that nobody has consumed.</summary>
    [ScriptHidden]
    public static KeyEvent? ReleasedKey => Pass.ReleasedKeys is [var first, ..] ? first : null;

    public static void ConsumeReleasedKey()
    {
        if (Pass.ReleasedKeys.Count > 0)
            Pass.ReleasedKeys.RemoveAt(0);
    }

    /// <summary>Takes the next control id of this pass, from 1; a text field takes one too. Outside the pass it is -1.</summary>
    public static int NextControlId() => Pass.IsRunning ? ++Pass.LastControlId : -1;

    public static void Box(Rect area, string text = "") => Pass.Next(GuiKind.Box, area).Show(text, Pass.CentredStyle);

    public static void Label(Rect area, string text, GuiStyle? style = null) =>
        Pass.Next(GuiKind.Label, area).Show(text, style ?? Pass.PlainStyle);

    /// <summary>Answers whether the button was clicked in this frame.</summary>
    public static bool Button(Rect area, string text)
    {
        var element = Pass.Next(GuiKind.Button, area);
        element.Show(text, Pass.CentredStyle);
        return element.WasClicked;
    }

    /// <summary>Shows the text and answers it as the player has edited it. Clipboard keys are left to the caller.</summary>
    public static string TextField(Rect area, string text)
    {
        var element = Pass.Next(GuiKind.TextField, area);
        element.ControlId = NextControlId();
        return element.Edit(text, Pass.FieldStyle);
    }
}
