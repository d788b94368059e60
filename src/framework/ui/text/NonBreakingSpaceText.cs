/// <summary>Turns the spaces of the text on its node into no-break spaces, so that its lines do not break at them.</summary>
public sealed class NonBreakingSpaceText : SceneScript
{
    public const string no_breaking_space = "\u00A0";

    private Text? _text;

    protected override void OnInit()
    {
        _text = GetComponent<Text>();
        _text?.VerticesDirtied += ReplaceSpaces;
        ReplaceSpaces();
    }

    protected override void OnTeardown() => _text?.VerticesDirtied -= ReplaceSpaces;

    private void ReplaceSpaces() => _text?.Content = _text.Content.Replace(" ", no_breaking_space);
}
