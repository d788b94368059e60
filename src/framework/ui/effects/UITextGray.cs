/*
 * Holds the original colours in _saved while the text is gray, and that field is also the state:
 * filled means gray, empty means normal. ApplyGray fills it before changing anything, and
 * ClearGray empties it and writes the colours back, so repeating either call does nothing.
 */
namespace Framework;

/// <summary>Replaces the colours of a text, its outline and its gradient by their luminance, and remembers them.</summary>
[ScriptVisible]
public sealed class UITextGray : SceneScript
{
    private SavedColors? _saved;

    public bool isGrayNow => _saved is not null;

    public Text? Txt => GetComponent<Text>();

    public Outline? mOutline => GetComponent<Outline>();

    public UIGradient? mGrapdient => GetComponent<UIGradient>();

    public static UITextGray Get(Text text) => text.Node.GetOrAddComponent<UITextGray>();

    /// <summary>The opaque gray of a colour's luminance.</summary>
    public static Color GetGrayColor(Color color)
    {
        // The weights add up to 1, so white stays white, while pure red becomes a gray of 0.299.
        var luminance = 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;
        return new Color(luminance, luminance, luminance);
    }

    public void SetGray(bool enable)
    {
        if (enable)
            ApplyGray();
        else
            ClearGray();
    }

    public void ApplyGray()
    {
        // Saving again while gray would record the grays as the originals and lose the real
        // colours.
        if (isGrayNow || Txt is not { } text)
            return;
        _saved = new SavedColors(text.Color, mOutline?.EffectColor, mGrapdient?.TopColor, mGrapdient?.BottomColor);
        text.Color = GetGrayColor(text.Color);
        if (mOutline is { } outline)
            outline.EffectColor = GetGrayColor(outline.EffectColor);
        if (mGrapdient is { } gradient)
            gradient.SetColor(GetGrayColor(gradient.TopColor), GetGrayColor(gradient.BottomColor));
        text.SetVerticesDirty(); // The text under a gradient is often white already, and would not be rebuilt.
    }

    /// <summary>
    /// Colours that were set while the text was gray are overwritten by the saved ones.
    /// </summary>
    public void ClearGray()
    {
        if (_saved is not { } saved)
            return;
        _saved = null;
        Txt?.Color = saved.Text;
        // An outline added after graying has no saved colour, so it keeps its own.
        if (saved.Outline is { } outline)
            mOutline?.EffectColor = outline;
        if (saved is { Top: { } top, Bottom: { } bottom })
            mGrapdient?.SetColor(top, bottom);
        Txt?.SetVerticesDirty();
    }

    /// <summary>
    /// Removing the component while the text is gray brings the colours back.
    /// </summary>
    protected override void OnDestroy() => ClearGray();

    private readonly record struct SavedColors(Color Text, Color? Outline, Color32? Top, Color32? Bottom);
}
