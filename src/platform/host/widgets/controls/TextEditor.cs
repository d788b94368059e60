namespace Host;

/// <summary>
/// Decides on a character before it is inserted: answers it, another in its place, or the null character to refuse it.
/// </summary>
public delegate char CharacterValidator(string text, int index, char added);

/// <summary>A text with a caret and a selection. The caret never stands inside a surrogate pair.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Anchor { get; private set; }

    public Range Selection => Math.Min(Caret, Anchor)..Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (TextCuts.SplitsPair(Text, Caret))
            Caret++;
        if (!select)
            Anchor = Caret;
    }

    /// <param name="direction">-1 or 1.</param>
    public void Step(int direction, bool select)
    {
        var target = HasSelection && !select ? (direction < 0 ? Selection.Start : Selection.End).Value : Caret + direction;
        MoveTo(TextCuts.SplitsPair(Text, target) ? target + direction : target, select);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Removes the selection or, without one, the character on that side of the caret.</summary>
    public void Delete(int direction)
    {
        if (!HasSelection)
            Step(direction, select: true);
        Replace("");
    }

    /// <summary>Replaces the selection by as much as the validator and the limit admit; it stays if they admit nothing.</summary>
    public void Insert(string added, int limit, CharacterValidator? validator)
    {
        var (before, after) = (Text[..Selection.Start], Text[Selection.End..]);
        var admitted = new System.Text.StringBuilder();
        foreach (var character in added)
        {
            if (limit > 0 && before.Length + admitted.Length + after.Length >= limit)
                break;
            var kept = validator?.Invoke(before + admitted + after, before.Length + admitted.Length, character) ?? character;
            if (kept != '\0')
                admitted.Append(kept);
        }
        if (admitted.Length > 0 && char.IsHighSurrogate(admitted[^1]))
            admitted.Length--;
        if (admitted.Length > 0)
            Replace(admitted.ToString());
    }

    private void Replace(string replacement)
    {
        var start = Selection.Start.Value;
        Text = Text[..start] + replacement + Text[Selection.End..];
        MoveTo(start + replacement.Length, select: false);
    }
}
