using System.Text.RegularExpressions;

namespace Vumo.Tests.UI;

/// <summary>Runs the examples of the page on touch and controls, on its stage, and reads what they print.</summary>
internal sealed class Examples : IDisposable
{
    private static readonly string Page = File.ReadAllText(Repository.PathOf("docs/touch-and-controls.md"));

    private readonly TestGame _game = new(Block("The stage"));
    private int _linesHeard;

    /// <summary>As on a device unless the options say otherwise: the editor has no filters for several fingers.</summary>
    public Examples(string[] sections, TestHostOptions? options = null)
    {
        _game.WriteContent("catch.template", Block("Catching a pet", "json"));
        Host = new TestHost((options ?? new TestHostOptions { Editor = false }) with { Game = _game });
        Host.Run("function say(word) return function() print(word) end end");
        try
        {
            foreach (var section in sections)
                Host.Run(Block(section));
            Host.Step();
        }
        catch
        {
            Dispose(); // An engine that is left running would fail every later test.
            throw;
        }
    }

    public TestHost Host { get; }

    /// <summary>Fails unless exactly these lines have been printed since the last call.</summary>
    public void Expect(params string[] lines)
    {
        Assert.Equal(lines, Host.Printed[_linesHeard..]);
        _linesHeard += lines.Length;
    }

    /// <summary>Ends the first finger's touch in one of the two ways that are no release.</summary>
    public void Interrupt(bool loseFocus, Vector2 point)
    {
        if (loseFocus)
            InputFeed.LoseFocus();
        else
            InputFeed.Touch(0, TouchPhase.Cancelled, point);
        Host.Step();
    }

    public void Dispose()
    {
        using (_game)
            Host.Dispose();
    }

    private static string Block(string section, string language = "lua") =>
        Regex.Match(Page, $"## {section}\n.*?```{language}\n(.*?)```", RegexOptions.Singleline) is { Success: true } match
            ? match.Groups[1].Value
            : throw new ArgumentException($"The page has no example '{section}'.");
}
