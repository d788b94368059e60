/*
 * Checks tweens through scripts: the constructor builds a one-second tween from 10 to 20, and each
 * test runs further script, steps the host's time and reads the script's globals back. The host
 * lives as long as one test instance.
 */
namespace Vumo.Tests.Platform;

public sealed class TweenTests : IDisposable
{
    private readonly TestHost _host = new();

    /// <summary>
    /// The value starts at -1, outside the tween's range, so a tween stopped before its first write
    /// can be told from one that wrote its start of 10.
    /// </summary>
    public TweenTests() => _host.Run("""
        state = { value = -1, done = 0 }
        node = Host.SceneNode.New()
        tween = Host.Tweens.Float(10, 20, 1, function(self, value) self.value = value end, state)
            :SetTarget(node):OnComplete(function() state.done = state.done + 1 end)
        """);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Where no ease is set, half way gives 10 + 10 * (1 - 0.5 * 0.5) = 17.5. OutBack overshoots,
    /// so its half-way value lies above the end value.
    /// </summary>
    [Theory]
    [InlineData("", 17.5, 20, 1)]
    [InlineData("tween:SetEase(Host.Ease.Linear)", 15, 20, 1)]
    [InlineData("tween:SetEase(Host.Ease.OutBack)", 20.877, 20, 1)]
    [InlineData("Host.Time.TimeScale = 0", 10, 10, 0)]
    [InlineData("Host.Time.TimeScale = 0; tween:SetUnscaled()", 17.5, 20, 1)]
    [InlineData("tween:Pause()", -1, -1, 0)]
    [InlineData("tween:Kill()", -1, -1, 0)]
    [InlineData("Host.Tweens.KillByTarget(node, true); tween:Complete()", 20, 20, 1)]
    [InlineData("node:DestroyNow()", -1, -1, 0)]
    public void A_tween_runs_to_its_end_unless_it_is_stopped(string script, double halfWay, double atEnd, int completions)
    {
        _host.Run(script);
        _host.StepSeconds(0.5);
        Assert.Equal(halfWay, _host.Eval<double>("state.value"), 0.01);
        _host.StepSeconds(0.5);
        Assert.Equal((atEnd, completions), (_host.Eval<double>("state.value"), _host.Eval<int>("state.done")));
    }

    [Fact]
    public void A_failing_tween_is_reported_once_and_the_others_go_on()
    {
        _host.Run("Host.Tweens.Color(Host.Color.Red, Host.Color.Blue, 1, function() error('broken') end)");
        _host.Run("Host.Tweens.Scale(node.Transform, Host.Vector3.New(2, 3, 4), 0.1)");
        _host.Step(5);
        // Five steps would give the broken callback several chances to throw, so a single error
        // shows that it is not called again.
        Assert.Single(_host.TakeErrors());
        Assert.Equal(new Vector3(2, 3, 4), _host.Eval<Vector3>("node.Transform.LocalScale"));
    }
}
