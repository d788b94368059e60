/*
 * Draws with one material under changing keywords and counts how many programs the device links,
 * while the colour drawn shows that a shared program is the right one.
 */
using Vumo.Tests.Rendering;

namespace Vumo.Tests.Desktop;

public sealed class ProgramVariantsTests
{
    [Fact]
    public void Variants_that_differ_only_by_keywords_that_a_pass_never_names_share_its_program()
    {
        using var host = TestHost.Drawing();
        var material = new Material(new Shader("""
            #pragma pass
            #pragma fragment
            void main() { fragColor = vec4(1.0, 0.0, 0.0, 1.0); }

            #pragma pass
            #pragma fragment
            void main()
            {
            #ifdef GREEN
                fragColor = vec4(0.0, 1.0, 0.0, 1.0);
            #else
                fragColor = vec4(0.0, 0.0, 1.0, 1.0);
            #endif
            }
            """));
        var target = new RenderTexture(2, 2);
        var before = Graphics.Programs;

        // The counts add up over the rows, so their order matters. Pass 0 names no keyword and
        // needs one program for three rows; pass 1 links one with GREEN and one without, and SNOW
        // adds none.
        foreach (var (keywords, pass, linked, color) in new[]
        {
            ("", 0, 1, Color.Red),
            ("GREEN", 0, 1, Color.Red),
            ("GREEN SNOW", 0, 1, Color.Red),
            ("GREEN", 1, 2, Color.Green),
            ("GREEN SNOW", 1, 2, Color.Green),
            ("SNOW", 1, 3, Color.Blue),
            ("", 1, 3, Color.Blue),
        })
        {
            // The material is kept from row to row, so both keywords are set or cleared each time.
            foreach (var keyword in new[] { "GREEN", "SNOW" })
                material.SetKeyword(keyword, keywords.Contains(keyword));
            Graphics.Blit(null, target, material, pass);
            Picture.Of(target).Expect(1, 1, color);
            Assert.Equal(linked, Graphics.Programs - before);
        }
        Assert.Empty(host.TakeErrors());
    }
}
