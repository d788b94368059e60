/*
 * Runs the examples of a guide page with graphics switched on and checks what they leave behind.
 * State held by the scripts, such as a page number or the label of a list cell, is read back
 * through Host, while the emoji is judged by the colours of pixels in a picture of the screen.
 */
namespace Vumo.Tests.RichText;

public sealed class GuideTests() : GuideGame(graphics: true)
{
    [Fact]
    public void The_examples_of_the_page_work_and_the_emoji_is_animated_on_the_screen()
    {
        var line = RunExamples();
        Host.Step(15, secondsEach: 0.1);
        Assert.Equal((3, 32), (Host.Eval<int>("bagPage"), Host.Eval<int>("bag.FirstVisualCellIndex")));
        Assert.Equal("Quest 4", LabelOf("quests:GetRenderCellRect(1, 4)"));
        Assert.Equal("Line 1000", LabelOf("chat:GetRenderCell(999)"));
        Assert.Equal("#3", LabelOf("album.Transform:Find('Content/cell2')"));
        Assert.True(Host.Eval<bool>("finished"));

        var emoji = OnScreen(line, line.Markup.Sprites[0].boxe!.Value);
        line.SetVerticesDirty();
        // Each step of 0.21 seconds must bring the other of two frames, so the third is red again.
        foreach (var frame in new[] { Red, Blue, Red })
        {
            Host.Step(1, secondsEach: 0.21);
            Picture.OfScreen().Expect((int)emoji.X, (int)emoji.Y, frame);
        }
        Assert.NotEqual(0, Picture.OfScreen().Count(pixel => pixel is { G: > 200, R: < 60, B: < 60 }));

        line.Content = "";
        Host.Step();
        Assert.Equal(0, Picture.OfScreen().Count(Red) + Picture.OfScreen().Count(Blue));
    }

    private string LabelOf(string cell) => Host.Eval<string>($"{cell}:Find('Card/Label'):GetComponent(Host.Text).Content");
}
