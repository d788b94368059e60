namespace Host;

/// <summary>The part of an input field's text that fits its label, moved no more than it takes to keep the caret in it.</summary>
internal sealed class FieldWindow
{
    /// <summary>The whole text, laid out without a limit on the side that scrolls.</summary>
    public TextGenerator Whole { get; } = new();

    public int Start { get; private set; }

    public int End { get; private set; }

    public void Follow(string text, int caret, TextSettings settings)
    {
        Whole.Populate(text, settings with { Truncates = false, ScaleFactor = 1 });
        Start = Math.Min(Start, caret);
        if (settings.Wraps)
            FitLines(text.Length, caret, settings.Extents.Y);
        else
            FitCharacters(text, caret, settings.Extents.X);
    }

    private void FitCharacters(string text, int caret, float width)
    {
        while (Start < caret && !Fits(Start, caret))
            Start++;
        End = caret;
        while (End < text.Length && Fits(Start, End + 1))
            End++;
        while (End == text.Length && Start > 0 && Fits(Start - 1, End))
            Start--;
        if (TextCuts.SplitsPair(text, Start))
            Start++;

        bool Fits(int from, int to) => Whole.CaretX(to) - Whole.CaretX(from) <= width;
    }

    private void FitLines(int length, int caret, float height)
    {
        var lines = Whole.Lines;
        var pitch = lines.Length > 1 ? lines[0].Top - lines[1].Top : lines[0].Height;
        var count = Math.Clamp(1 + (int)((height - lines[0].Height) / pitch), 1, lines.Length);
        var first = Math.Min(Math.Max(Whole.LineOf(Start), Whole.LineOf(caret) - count + 1), lines.Length - count);
        (Start, End) = (lines[first].StartIndex, first + count < lines.Length ? lines[first + count].StartIndex : length);
    }
}
