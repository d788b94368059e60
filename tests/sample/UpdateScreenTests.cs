using System.Globalization;
using System.Text.RegularExpressions;

namespace Vumo.Tests.Sample;

public sealed partial class UpdateScreenTests
{
    private static readonly Color32 Fill = new(0xff, 0xb3, 0x8a, 0xff), Track = new(0xff, 0xf6, 0xe5, 0xff);

    /// <summary>
    /// The bar is 560 wide at the screen's design size, and its fill's round end hangs 40 over the left of the track.
    /// </summary>
    [Fact]
    public void The_update_screen_says_what_its_bar_shows()
    {
        using var sample = new StagedSample();
        using var host = new TestHost(new() { Game = sample.Game, Editor = false, Graphics = true, ScreenSize = (667, 375) });
        var (counted, seen, first) = (0, new List<string>(), host.Lua);
        host.StepUntil(() =>
        {
            if (ScriptClient.Instance?.State != first)
                return true; // The update is installed, and the scripts start again.
            var text = host.Eval<string>(
                "(function(status) return status and status:GetComponent(Host.Text).Content or '' end)(Host.SceneNode.Find('UpdateScreen/Status'))");
            seen.Add(text);
            if (Share(text) is { } said)
            {
                var shown = (Bar(Picture.OfScreen()) * 560 - 40) / 520;
                Assert.True(Math.Abs(shown - said) < 0.05, $"\"{text}\" is said while the bar shows {shown:0.00}.");
                counted++;
            }
            return false;
        });
        Assert.True(counted > 2, string.Join('\n', seen.Distinct()));
    }

    /// <summary>What share of its length a text says that the bar has reached; none for a text that says none.</summary>
    private static double? Share(string text) =>
        Fetching().Match(text) is { Success: true } fetching
            ? double.Parse(fetching.Groups[1].Value, CultureInfo.InvariantCulture)
                / double.Parse(fetching.Groups[2].Value, CultureInfo.InvariantCulture)
            : Unpacking().Match(text) is { Success: true } unpacking
                ? int.Parse(unpacking.Groups[1].Value, CultureInfo.InvariantCulture) / 100.0
                : null;

    /// <summary>How far along the bar its fill reaches, on the row where the bar is longest.</summary>
    private static double Bar(Picture picture)
    {
        var (filled, whole) = (0, 0);
        for (var y = 0; y < picture.Height; y++)
        {
            var (start, fillEnd, gap) = (-1, -1, 0);
            for (var x = 0; x <= picture.Width; x++)
            {
                var isFill = x < picture.Width && Picture.Matches(picture[x, y], Fill, 6);
                var isBar = isFill || (x < picture.Width && Picture.Matches(picture[x, y], Track, 6));
                if (isBar)
                    (start, gap, fillEnd) = (start < 0 ? x : start, 0, isFill ? x : fillEnd);
                else if (start >= 0 && ++gap > 2)
                {
                    // A run of the bar's colours ends: the fill and the track meet with a blended pixel or two between.
                    if (x - gap - start > whole)
                        (filled, whole) = (Math.Max(fillEnd - start, 0), x - gap - start);
                    (start, fillEnd, gap) = (-1, -1, 0);
                }
            }
        }
        return (double)filled / whole;
    }

    [GeneratedRegex(@"^Fetching the latest: ([\d.]+) of ([\d.]+) MB$")]
    private static partial Regex Fetching();

    [GeneratedRegex(@"^Unpacking: (\d+)%$")]
    private static partial Regex Unpacking();
}
