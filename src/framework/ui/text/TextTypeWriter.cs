using System.Text;
using Framework;

/// <summary>
/// Reveals a text on its node's text graphic one character at a time. Tags are never typed out, and always closed.
/// </summary>
[ScriptVisible]
public sealed class TextTypeWriter : SceneScript
{
    private readonly StringBuilder _shown = new();
    private List<TextItem> _items = [];
    private LuaHandlerEntry? _callback;
    private int _listIndex;

    /// <summary>Where the last character that is shown starts, in the current item.</summary>
    private int _index;

    /// <summary>The seconds for each step; 0 when idle.</summary>
    public float timePerChar { get; set; }

    /// <summary>The seconds that have passed and are not yet spent on steps.</summary>
    public float lastLeftTime { get; set; }

    /// <summary>Whether a reveal is running.</summary>
    public bool isActive { get; private set; }

    private Text? myText => GetComponent<Text>();

    public static TextTypeWriter? Get([AcceptsDestroyed] SceneNode? go) => SceneNodeUtil.AddComponentOnce<TextTypeWriter>(go);

    /// <summary>The text cut after that many visible characters, with all its tags.</summary>
    public static string TrimTo(string text, int length)
    {
        var trimmed = new StringBuilder();
        foreach (var item in PickTags(text))
        {
            trimmed.Append(item.isTag ? item.text : TextCuts.Prefix(item.text, Math.Max(length, 0)));
            if (!item.isTag && length > 0)
                length -= item.text.Length;
        }
        return trimmed.ToString();
    }

    /// <summary>Starts to reveal the text with that many seconds for each character; with 0 it is shown at once.</summary>
    public void Init(string? text, float timeTime)
    {
        text ??= "";
        // A time that is not above 0 has no steps to wait for (and one that is no number would never be reached).
        (_listIndex, _index, isActive) = (0, 0, timeTime > 0 && text.Length > 0);
        myText?.Content = isActive ? "" : text;
        if (isActive)
        {
            (timePerChar, _items) = (timeTime, PickTags(text));
            return;
        }
        lastLeftTime = 0;
        ShowAll();
    }

    /// <summary>Ends the reveal with the whole text, and calls the callback.</summary>
    public void ShowAll()
    {
        if (isActive)
            myText?.Content = string.Concat(_items.Select(item => item.text));
        (isActive, timePerChar, _listIndex) = (false, 0, 0);
        _callback?.BeginWithTableSlot().Invoke();
    }

    /// <summary>Sets the function that gets the table, or nil, whenever the whole text is shown.</summary>
    public void SetShowAllCallback(LuaFunction? callback, LuaTable? callbackObj) =>
        LuaHandlerEntry.Replace(ref _callback, callback, callbackObj);

    protected override void OnFrame()
    {
        if (!isActive || !((lastLeftTime += Time.DeltaTime) > timePerChar))
            return;
        while (lastLeftTime > timePerChar)
        {
            lastLeftTime -= timePerChar;
            if (Step())
                continue;
            ShowAll();
            return;
        }
        myText?.Content = ShownText();
    }

    protected override void OnDestroy() => LuaHandlerEntry.Replace(ref _callback);

    private static List<TextItem> PickTags(string text)
    {
        var (items, done) = (new List<TextItem>(), 0);
        while (text.IndexOf('<', done) is >= 0 and var open && text.IndexOf('>', open) is >= 0 and var close)
        {
            if (open > done)
                items.Add(new TextItem(text[done..open], isTag: false));
            done = close + 1;
            items.Add(new TextItem(text[open..done], isTag: true));
        }
        if (done < text.Length)
            items.Add(new TextItem(text[done..], isTag: false));
        return items;
    }

    /// <summary>Moves on to the next character; false when there is none.</summary>
    private bool Step()
    {
        var current = _items[_listIndex];
        _index = current.EndOf(_index);
        if (!current.isTag && _index < current.text.Length)
            return true;
        (_index, _listIndex) = (0, _items.FindIndex(_listIndex + 1, static item => !item.isTag));
        return _listIndex >= 0;
    }

    private string ShownText()
    {
        _shown.Clear();
        foreach (var (at, item) in _items.Index())
        {
            if (at < _listIndex || item.isTag)
                _shown.Append(item.text);
            else if (at == _listIndex)
                _shown.Append(item.text, 0, item.EndOf(_index));
        }
        return _shown.ToString();
    }

    /// <summary>A tag, or a run of plain text.</summary>
    private readonly record struct TextItem(string text, bool isTag)
    {
        /// <summary>The end of the character that starts at the index.</summary>
        public int EndOf(int index) => index + (TextCuts.SplitsPair(text, index + 1) ? 2 : 1);
    }
}
