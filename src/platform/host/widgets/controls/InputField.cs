namespace Host;

/// <summary>A control in which the player edits a text.</summary>
[ScriptVisible]
public sealed partial class InputField : Control, IFocusable, IDrag
{
    private const float BlinkPeriod = 1.06f;

    private readonly TextEditor _editor = new();
    private readonly FieldWindow _window = new();
    private string _composition = "";
    private FieldMarks? _marks;
    private float _blinkStart;
    private bool _caretIsLit;
    private TextSettings _shownWith;

    /// <summary>Raised for a change by the player or by a script.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when the field gives up the keyboard: at Enter, at Escape, or at a press elsewhere.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised after <see cref="EditEnded"/> when it was Enter that ended the edit.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text. The field switches its tags off, since a player's words are no markup.</summary>
    [Stored]
    public Text? Label { get; set => Set(ref field, value); }

    /// <summary>Shown while the field is empty.</summary>
    [Stored]
    public Graphic? Placeholder { get; set => Set(ref field, value); }

    /// <summary>Whether lines wrap and Enter starts a new one.</summary>
    [Stored]
    public bool MultiLine { get; set => Set(ref field, value); }

    /// <summary>Whether the text is shown as dots and kept from the clipboard.</summary>
    [Stored]
    public bool IsPassword { get; set => Set(ref field, value); }

    /// <summary>The most UTF-16 units that the text may have; 0 for no limit.</summary>
    [Stored]
    public int CharacterLimit
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            Enter(Text); // The text held may be longer than the new limit.
        }
    }

    [Stored]
    public Color SelectionColor { get; set; } = new(0.25f, 0.55f, 1, 0.35f);

    /// <summary>What is set passes the validator and the limit, as if it were typed.</summary>
    [Stored]
    public string Text
    {
        get => _editor.Text;
        set => Enter(value);
    }

    public CharacterValidator? Validator { get; set; }

    public bool IsFocused { get; private set; }

    public int CaretIndex => _editor.Caret;

    private void Enter(string value)
    {
        var before = Text;
        if (value == before && (CharacterLimit == 0 || value.Length <= CharacterLimit))
            return;
        _editor.Reset("");
        Insert(value);
        Edited(before);
    }

    public string SelectedText => Text[_editor.Selection];

    /// <summary>Removes every listener, whoever added it.</summary>
    public void ClearValueChanged() => ValueChanged = null;

    /// <summary>Removes every listener, whoever added it.</summary>
    public void ClearEditEnded() => EditEnded = null;

    /// <summary>Takes the keyboard.</summary>
    public void Focus()
    {
        if (IsFocused || !Interactable || !IsActiveAndEnabled)
            return;
        EventSystem.Focused = Node;
        IsFocused = true;
        Edited(Text);
    }

    /// <summary>Gives up the keyboard, which ends the edit.</summary>
    public void Blur()
    {
        if (!IsFocused)
            return;
        (IsFocused, _composition) = (false, "");
        if (EventSystem.Focused == Node)
            EventSystem.Focused = null;
        Device?.EndTyping();
        _marks?.Node.DestroyNow();
        _marks = null;
        Refresh();
        if (!IsDying && !Node.IsDying)
            EditEnded?.Invoke(Text);
    }

    void IFocusable.OnFocusLost() => Blur();

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        PlaceCaret(pointer, select: false);
        Focus();
    }

    public void OnDrag(PointerEvent pointer) => PlaceCaret(pointer, select: true);

    private static ITextDevice? Device => Engine.Current.Options.Display as ITextDevice;

    protected override void OnFrame()
    {
        if (!Interactable)
            Blur();
        while (IsFocused && RunState.Of<InputState>().TakeKeyEvent() is { } keyEvent)
            Take(keyEvent);
        var blinks = IsFocused && Change(ref _caretIsLit, (Time.UnscaledTime - _blinkStart) % BlinkPeriod < BlinkPeriod / 2);
        if (blinks || (Label is { IsAlive: true } && Label.GetSettings(Label.Pane.Size) != _shownWith))
            Refresh();
    }

    protected override void OnDeactivate()
    {
        Blur();
        base.OnDeactivate();
    }

    /// <summary>A script's validator often names the field, which would keep the field and the validator alive for good.</summary>
    protected override void OnDestroy() => Validator = null;

    protected override void Refresh()
    {
        base.Refresh();
        var shown = (IsPassword ? new string('•', Text.Length) : Text).Insert(_editor.Caret, _composition);
        if (Placeholder is { IsAlive: true })
            Placeholder.Enabled = shown.Length == 0;
        if (Label is not { IsAlive: true })
            return;
        (Label.RichText, Label.Wraps, Label.Truncates) = (false, MultiLine, true);
        _shownWith = Label.GetSettings(Label.Pane.Size);
        _window.Follow(shown, IsFocused ? _editor.Caret + _composition.Length : 0, _shownWith);
        Label.Content = shown[_window.Start.._window.End];
        if (IsFocused)
            DrawMarks(Label);
    }

    private void DrawMarks(Text label)
    {
        _marks ??= FieldMarks.AddTo(label);
        _marks.Clear();
        var (caret, anchor) = (_editor.Caret - _window.Start, _editor.Anchor - _window.Start);
        var caretArea = FieldMarks.CaretArea(label, caret + _composition.Length);
        _marks.AddRun(label, Math.Min(caret, anchor), Math.Max(caret, anchor), SelectionColor, underline: false);
        _marks.AddRun(label, caret, caret + _composition.Length, label.Color, underline: true);
        if (_caretIsLit && !_editor.HasSelection)
            _marks.Add(caretArea, label.Color);
        Device?.BeginTyping(Rect.FromCorners(OnScreen(caretArea.Min), OnScreen(caretArea.Max)));

        Vector2 OnScreen(Vector2 local) =>
            PaneSpace.WorldToScreen(label.Canvas?.EventCamera, label.Transform.TransformPoint(new Vector3(local, 0)));
    }

    /// <summary>A selection dragged past an end of the label takes in what is hidden there, one character at a time.</summary>
    private void PlaceCaret(PointerEvent pointer, bool select)
    {
        if (!Interactable || Label is not { IsAlive: true } || _composition.Length > 0
            || !PaneSpace.ScreenToLocal(Label.Pane, pointer.Position, pointer.PressCamera, out var local))
            return;
        var beyond = !select || MultiLine ? 0 : local.X < Label.Pane.Rect.XMin ? -1 : local.X > Label.Pane.Rect.XMax ? 1 : 0;
        _editor.MoveTo(_window.Start + Label.LayOut().IndexAt(local * Label.PixelsPerUnit) + beyond, select);
        Edited(Text);
    }

    private void Edited(string before)
    {
        (_blinkStart, _caretIsLit) = (Time.UnscaledTime, true);
        if (IsActiveAndEnabled)
            Refresh();
        if (Text != before)
            ValueChanged?.Invoke(Text);
    }
}
