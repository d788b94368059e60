using System.Text.RegularExpressions;

namespace Vumo.Tests.RichText;

/// <summary>A game with the content that the page on lists and text shows. Its two emoji frames are plain red and blue.</summary>
public abstract class GuideGame : IDisposable
{
    private static readonly string Page = File.ReadAllText(Repository.PathOf("docs/lists-and-text.md"));

    private readonly TestGame _game = new();

    protected GuideGame(bool graphics)
    {
        foreach (var file in Examples("jsonc"))
            _game.WriteContent(file[3..file.IndexOf('\n')], file);
        _game.WriteContent("emoji.spriteatlas", """
            { "picture": "emoji.png", "sprites": { "smile_1": { "rect": [0, 0, 8, 8] }, "smile_2": { "rect": [0, 8, 8, 8] } } }
            """);
        Host = new TestHost(new TestHostOptions { Game = _game, Graphics = graphics });
        var picture = new Texture2D(8, 16);
        picture.Pixels[..64].Fill(Red);
        picture.Pixels[64..].Fill(Blue);
        _game.WriteContent("emoji.png", picture.EncodeToPng());
    }

    protected static Color32 Red { get; } = new(255, 0, 0);

    protected static Color32 Blue { get; } = new(0, 0, 255);

    protected TestHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static IEnumerable<string> Examples(string language) =>
        Regex.Matches(Page, $"```{language}\n(.*?)```", RegexOptions.Singleline).Select(block => block.Groups[1].Value);

    /// <summary>Runs the page's helpers and the examples that mention a word, and answers the rich text among them.</summary>
    protected UIGraphicText RunExamples(string mentioning = "")
    {
        foreach (var example in Examples("lua").Where((example, at) => at == 0 || example.Contains(mentioning)))
            Host.Run(example);
        Host.StepUntil("line");
        return Host.Eval<UIGraphicText>("line");
    }

    protected static Vector2 OnScreen(Widget widget, Rect box) =>
        widget.Pane.TransformPoint(new Vector3(box.Center, 0)).AsVector2();
}
