/*
 * Edits text fields through injected keys, typed text, the clipboard and drags. The constructor
 * builds one field with a label and a placeholder and taps it, so tests start with the keyboard
 * already in it. Play turns a short script into strokes and typing, and the tests compare the
 * text, the label and the order of events.
 */
namespace Vumo.Tests.Widgets;

public sealed class InputFieldTests : IDisposable
{
    private readonly TestHost _host = TestHost.Bare();
    private readonly InputField _field;

    public InputFieldTests()
    {
        _field = Stage.NewCanvas().Put<Image>(height: 60).With<InputField>();
        (_field.Label, _field.Placeholder) = (_field.Put<Text>(height: 60), _field.Put<Text>(height: 60));
        _host.Tap(new Vector2(50, 30));
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Each word is typed, unless it names a key: "+" before it is Shift, "^" is Control.</summary>
    private void Play(string script)
    {
        foreach (var word in script.Split(' '))
        {
            // The digit check is needed because TryParse also accepts numbers as enum values.
            // Names match by case, so "x" is typed while "^X" is a key.
            if (char.IsDigit(word[0]) || !Enum.TryParse<Key>(word.TrimStart('+', '^'), out var key))
                _host.Type(word);
            else
                _host.Stroke(key, word[0] == '+' ? KeyModifiers.Shift : word[0] == '^' ? KeyModifiers.Control : default);
        }
    }

    /// <summary>
    /// First row: "abc", Left and Backspace leave "ac" with the caret between, x makes "axc", and
    /// Home with Delete gives "xc". The emoji is two chars but is stepped over and deleted as one.
    /// </summary>
    [Theory]
    [InlineData("abc Left Backspace x Home Delete", false, "xc")]
    [InlineData("abcd +Left +Left ^X Home ^V", false, "cdab")]
    [InlineData("ab ^A ^C Right ^V", false, "abab")]
    [InlineData("a😀b Left Left x Delete", false, "axb")]
    [InlineData("Backspace Delete Up Down a\tb\n", false, "ab")]
    [InlineData("ab Enter lost", false, "ab")]
    [InlineData("ab Enter cd Up x Down Home y Up End z", true, "abxz\nycd")]
    public void Keys_edit_the_text(string script, bool multiLine, string expected)
    {
        _field.MultiLine = multiLine;
        Play(script);
        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void The_Enter_that_passes_the_keyboard_on_does_not_end_the_next_fields_edit_too()
    {
        var next = _field.Pane.Parent!.Put<Image>(y: 100).With<InputField>();
        // Focus moves while Enter is still being handled. If the same stroke reached the next
        // field as well, it would end that edit and "word" would be lost.
        _field.EditEnded += _ => next.Focus();
        Play("name Enter word");
        Assert.Equal(("name", "word", true), (_field.Text, next.Text, next.IsFocused));
    }

    [Fact]
    public void The_validator_and_the_limit_hold_for_typing_pasting_and_scripts()
    {
        _field.Validator = (_, _, added) => added == 'x' ? '\0' : char.ToUpperInvariant(added);
        (_field.CharacterLimit, Clipboard.Text) = (4, "xb😀cd");
        // The refused x leaves the selected "A" in place. The paste then drops its x, adds B and
        // the emoji, which counts as two, and has reached 1 + 1 + 2 = 4.
        Play("a ^A x End ^V");
        Assert.Equal("AB😀", _field.Text);
        _field.CharacterLimit = 3;
        // A limit of 3 would cut the emoji in half, so it goes as a whole.
        Assert.Equal("AB", _field.Text);
        _field.Text = "xyzzy";
        // The validator runs before the limit counts: without its x the text is "YZZY", cut to
        // three.
        Assert.Equal("YZZ", _field.Text);
    }

    [Theory]
    [InlineData(Key.Enter, "ended, submitted")]
    [InlineData(Key.Escape, "ended")]
    public void Only_Enter_submits(Key key, string expected)
    {
        var reports = new List<string>();
        _field.EditEnded += _ => reports.Add("ended");
        _field.Submitted += _ => reports.Add("submitted");
        _host.Stroke(key);
        Assert.Equal(expected, string.Join(", ", reports));
    }

    [Fact]
    public void Composed_text_shows_but_counts_only_when_it_is_finished_and_a_press_elsewhere_ends_the_edit()
    {
        var reports = new List<string>();
        _field.ValueChanged += reports.Add;
        _field.EditEnded += text => reports.Add($"end {text}");
        Assert.True(_field.Placeholder!.Enabled);
        InputFeed.Key(new KeyEvent(KeyEventKind.Composed, Text: "ni"));
        // This Enter belongs to the composition, so it must not end the edit; the text finished
        // afterwards still arrives.
        _host.Stroke(Key.Enter);
        Assert.Equal(("", "ni", false), (_field.Text, _field.Label!.Content, _field.Placeholder.Enabled));
        _host.Type("你");
        _host.Tap(new Vector2(500));
        _host.Type("lost");
        Assert.Equal(["你", "end 你"], reports);
    }

    [Fact]
    public void The_label_follows_the_caret_and_a_drag_selects_what_it_shows()
    {
        Play("一二三四五六");
        // The label has room for four characters and shows the ones at the caret. The drag below
        // therefore has to add the two hidden in front to find what it selects.
        Assert.Equal("三四五六", _field.Label!.Content);
        _host.Drag(new Vector2(26, 45), new Vector2(70, 45));
        Assert.Equal("四五", _field.SelectedText);
        Play("Home");
        Assert.Equal("一二三四", _field.Label.Content);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        _field.IsPassword = true;
        Play("abc ^A ^C");
        Assert.Equal(("•••", ""), (_field.Label!.Content, Clipboard.Text));
    }
}
