namespace Host;

/// <summary>What a display offers for editing text.</summary>
public interface ITextDevice
{
    string Clipboard { get; set; }

    /// <summary>Asks for typed and composed text; an input method shows its choices beside the caret, given in pixels.</summary>
    void BeginTyping(Rect caret);

    void EndTyping();
}
