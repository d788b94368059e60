/*
 * Turns key events and clipboard text into edits of the field. Take sorts the events: typed text
 * passes through Insert, composed text is kept in _composition, and key presses go to TakeShortcut
 * and TakeKey. These change the text through _editor alone, and the entry points then hand Edited
 * the text as it was before.
 */
namespace Host;

public sealed partial class InputField
{
    /// <summary>False where the field's owner answers the copy, cut, paste and select-all keys.</summary>
    internal bool TakesShortcuts { get; set; } = true;

    public void SelectAll()
    {
        _editor.SelectAll();
        // Selecting leaves the text alone, so the current text also serves as the earlier one.
        Edited(Text);
    }

    /// <summary>Puts the selection on the clipboard.</summary>
    public void Copy()
    {
        if (_editor.HasSelection && !IsPassword)
            Clipboard.Text = SelectedText;
    }

    /// <summary>Replaces the selection by the clipboard's text.</summary>
    public void Paste()
    {
        var before = Text;
        Insert(Clipboard.Text);
        Edited(before);
    }

    /// <summary>
    /// Unfit characters are dropped one by one, not the whole text: "a\tb\r\n" becomes "ab" on a
    /// single line and "ab\n" in a multi-line field.
    /// </summary>
    private void Insert(string text) => _editor.Insert(string.Concat(text.Where(CanHold)), CharacterLimit, Validator);

    private bool CanHold(char character) => !char.IsControl(character) || (MultiLine && character == '\n');

    private void Take(KeyEvent keyEvent)
    {
        var before = Text;
        switch (keyEvent.Kind)
        {
            case KeyEventKind.Typed:
                _composition = "";
                Insert(keyEvent.Text);
                break;
            case KeyEventKind.Composed:
                _composition = keyEvent.Text;
                // Composed text takes the place of the selection, which therefore goes as soon as
                // composing starts.
                if (_composition.Length > 0 && _editor.HasSelection)
                    _editor.Delete(1);
                break;
            case KeyEventKind.KeyDown when _composition.Length == 0: // While an input method composes, the keys are its own.
                if (keyEvent.IsShortcut && TakesShortcuts)
                    TakeShortcut(keyEvent.Key);
                // Runs after a shortcut too. Nothing happens twice because TakeKey has no case for
                // the shortcut letters; one added there would also fire with the shortcut.
                TakeKey(keyEvent.Key, select: keyEvent.Modifiers.HasFlag(KeyModifiers.Shift));
                break;
            default:
                return;
        }
        Edited(before);
    }

    private void TakeShortcut(Key key)
    {
        // Cutting copies first, while the selection still exists.
        if (key is Key.C or Key.X)
            Copy();
        if (key == Key.X && _editor.HasSelection)
            _editor.Delete(1);
        if (key == Key.V)
            Insert(Clipboard.Text);
        if (key == Key.A)
            _editor.SelectAll();
    }

    private void TakeKey(Key key, bool select)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                _editor.Delete(key == Key.Delete ? 1 : -1);
                break;
            case Key.Left or Key.Right:
                _editor.Step(key == Key.Right ? 1 : -1, select);
                break;
            case Key.Home or Key.End:
                // The extreme x lies beyond either end of the line, so the nearest position is its
                // first or last.
                _editor.MoveTo(IndexOnLine(0, key == Key.End ? float.MaxValue : float.MinValue), select);
                break;
            case Key.Up or Key.Down:
                _editor.MoveTo(IndexOnLine(key == Key.Down ? 1 : -1, x: null), select);
                break;
            case Key.Enter when MultiLine:
                Insert("\n");
                break;
            case Key.Enter:
                // The field is blurred before listeners hear of the submission.
                Blur();
                Submitted?.Invoke(Text);
                break;
            case Key.Escape:
                Blur();
                break;
        }
    }

    /// <summary>The caret position nearest to an x, or to the caret's own, some lines further down.</summary>
    private int IndexOnLine(int linesDown, float? x)
    {
        // Uses the layout of the whole text, so the caret can reach lines outside the visible
        // window.
        var layout = _window.Whole;
        if (layout.Lines.IsEmpty)
            return _editor.Caret;
        var line = layout.LineOf(_editor.Caret) + linesDown;
        return line < 0 ? 0
            : line >= layout.Lines.Length ? Text.Length
            : layout.IndexAt(new Vector2(x ?? layout.CaretX(_editor.Caret), layout.Lines[line].Baseline));
    }
}
