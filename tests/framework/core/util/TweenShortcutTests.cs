/*
 * Runs the tween shortcuts from Lua and checks where they end. The first test starts several
 * tweens of 0.1 seconds together, steps the host for 0.2 seconds so that they finish, and then
 * asserts inside Lua on the globals that the first script left. The second sets the alpha of a
 * skeleton directly, without stepping.
 */
using Vumo.Tests.Skeletons;

namespace Vumo.Tests.Core.Util;

public sealed class TweenShortcutTests
{
    [Fact]
    public void Counters_tints_sliders_and_fills_step_from_Lua()
    {
        using var host = new TestHost();
        // A call without a value would store 'completed' in steps, which the later check for
        // rising numbers would reject. The last tween runs to 2.99 and must show 2, so the
        // fraction is cut and not rounded.
        host.Run("""
            Tweens, steps = PjVumo.TweenHelper, {}
            Tweens.UpdateValue(0, 1, 0.1, function(self, value) self[#self + 1] = value or 'completed' end, steps)
            ui = Host.SceneNode.New('ui', Host.Canvas)
            panel = Host.SceneNode.New('panel', Host.Image)
            panel.Transform.Parent = ui.Transform
            Tweens.ChangeColor(panel, 1, 0.5, 0.1, function() tinted = true end)
            slider = Host.SceneNode.New('slider', Host.Slider):GetComponent(Host.Slider)
            Tweens.ChangeSliderValue(slider, 0, 0.75, 0.1)
            Tweens.ChangeFillAmount(panel:GetComponent(Host.Image), 0.25, 0.1)
            text = Host.SceneNode.New('count', Host.Text):GetComponent(Host.Text)
            Tweens.ZoomEffect(text, 0, 2.99, 0.1, function(self) self.done = true end, steps)
            """);
        host.StepSeconds(0.2);

        host.Run("""
            assert(steps.done and #steps >= 4 and steps[1] >= 0 and steps[#steps] == 1)
            for i = 2, #steps do assert(type(steps[i]) == 'number' and steps[i] > steps[i - 1]) end
            assert(tinted and panel:GetComponent(Host.CanvasRenderer).Color == Host.Color.New(0.5, 0.5, 0.5, 1))
            assert(panel:GetComponent(Host.Image).Color == Host.Color.White)
            assert(slider.Value == 0.75 and panel:GetComponent(Host.Image).FillAmount == 0.25 and text.Content == '2')
            """);
    }

    [Fact]
    public void A_skeleton_fades_by_its_own_tint_alone()
    {
        using var puppet = new Puppet();
        puppet.Host.Run("PjVumo.TweenHelper.SetRendererMaterialAlpha(node, 0.25)");

        Assert.Equal(Color.White with { A = 0.25f }, puppet.Skeleton.Color);
        // The slots stay white, so the alpha is not applied a second time.
        Assert.All(puppet.Skeleton.Slots, slot => Assert.Equal(Color.White, slot.Color));
    }
}
