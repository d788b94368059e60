/*
 * Calls PrepareFirstDrawing on a device that has already drawn, and checks that neither the screen
 * nor the frames after it change.
 */
using Vumo.Desktop;
using Vumo.Tests.Rendering;
using static Vumo.Tests.Rendering.Stage;

namespace Vumo.Tests.Desktop;

public sealed class FirstDrawingTests
{
    [Fact]
    public void The_drawing_ahead_of_the_first_frame_leaves_the_screen_and_the_frames_after_it_as_they_would_be()
    {
        using var host = TestHost.Drawing();
        PixelCamera();
        var quad = Quad(Everywhere, Color.White);
        quad.Material.MainTexture = Corners();
        host.Frame().ExpectCorners();

        ((GlDevice)Graphics.Device!).PrepareFirstDrawing(shown: true);
        // Read with no frame in between, so this is the picture that the call left.
        var screen = Picture.OfScreen();
        screen.ExpectCorners();
        screen.Expect(5, 5, Color.Red);

        // What it bound and deleted is not taken for what the next frame binds.
        var green = new Texture2D(2, 2) { Filter = TextureFilter.Point };
        green.SetPixels([Color.Green, Color.Green, Color.Green, Color.Green]);
        // GL can hand out a deleted texture's name again, so a device that still remembered the
        // old binding could skip the new one and show the wrong picture.
        quad.Material.MainTexture = green;
        host.Frame().Expect(0, 0, Color.Green).Expect(50, 50, Color.Green);
    }

    [Fact]
    public void The_drawing_ahead_leaves_its_program_drawing_as_before_on_a_device_that_has_drawn_with_it()
    {
        using var host = TestHost.Drawing();
        // The frame before the call has the canvas drawn already, so any state that the call
        // changed in its program would show in the frame after.
        Widgets.Stage.Paint(Widgets.Stage.NewCanvas(), Color.White);
        host.Frame().Expect(50, 50, Color.White);

        ((GlDevice)Graphics.Device!).PrepareFirstDrawing(shown: true);
        host.Frame().Expect(50, 50, Color.White);
    }
}
