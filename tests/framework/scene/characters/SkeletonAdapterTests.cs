/*
 * Checks which callbacks an animation adapter raises when animations finish, are cut off, are
 * queued or are replaced. The constructor defines the Lua helpers and registers the callbacks,
 * each test then runs a script or calls the adapter, and the global list heard collects what was
 * reported. The test class is constructed anew for each test, so no report carries over.
 */
using PjVumo;
using Vumo.Tests.Skeletons;

namespace Vumo.Tests.Characters;

public sealed class SkeletonAdapterTests : IDisposable
{
    private readonly Puppet _puppet = new();

    /// <summary>
    /// Each callback is added twice, with a new function each time, yet the tests expect one
    /// report: adding replaces the earlier callback. The table given with it arrives as the first
    /// argument, which Note drops. Set plays on track 0 without looping, and its last false makes
    /// an unknown animation an error.
    /// </summary>
    public SkeletonAdapterTests() => _puppet.Host.Run("""
        adapter, heard = PjVumo.SkeletonAnimationAdapter.Get(node), {}
        function Note(kind)
            return function(_, ...) heard[#heard + 1] = kind .. "(" .. table.concat({ ... }, " ") .. ")" end
        end
        function Set(name, force) adapter:SetAnimation(name, false, 0, force or false, false) end
        function Pass(seconds) node:GetComponent(Host.AnimatedSkeleton):Advance(seconds) end
        for _ = 1, 2 do
            PjVumo.SkeletonAnimationAdapter.Get(node):AddCompleteCallback(Note("done"), {})
            adapter:AddInterruptCallback(Note("cut"), {})
        end
        """);

    public void Dispose() => _puppet.Dispose();

    /// <summary>
    /// Setting the running animation again goes on with it unless forced, so 0.6 and 0.6 seconds
    /// finish the swing; forced, it is cut and starts over. An animation replaced within its mix
    /// time counts as done: with a mix of 0.2, time 0.8 is done and 0.7 is cut. A callback added
    /// without a table gets no arguments, hence 0. The last row reads idle, hop, 2 names, time 0 on
    /// track 0 and 0.5 on track 1.
    /// </summary>
    [Theory]
    [InlineData("Set('swing'); Pass(0.6); Set('swing'); Pass(0.6); Pass(1); Set('hop')", "done(swing)")]
    [InlineData("Set('swing'); Pass(0.6); Set('swing', true); Pass(0.6)", "cut(swing)")]
    [InlineData("Set('swing'); adapter:SetCurrentMix(0, 0.2); adapter:SetTrackTime(0, 0.8); Set('hop')", "done(swing)")]
    [InlineData("Set('swing'); adapter:SetCurrentMix(0, 0.2); adapter:SetTrackTime(0, 0.7); Set('hop')", "cut(swing)")]
    [InlineData("adapter:SetMixDuration('hop', 'swing', 0.5); Set('hop'); Set('swing'); Pass(0.6); Set(nil)",
        "cut(hop) done(swing)")]
    [InlineData("Set('swing'); adapter:AddAnimation('hop', false, 0, 0, false); adapter:SetSpeed(3); Pass(1)", "done(swing)")]
    [InlineData("adapter:RemoveAllEvents(); Set('swing'); Pass(1); Set('hop'); adapter:StopAllAnimations()", "cut(hop)")]
    [InlineData("adapter:AddCompleteCallback(function(...) heard[1] = select('#', ...) end); Set('hop'); Pass(1)", "0")]
    [InlineData("adapter:AddCustomEventCallback(Note('at'), {}); adapter:AddAnimation('idle', true, 2, 0, false); Pass(1.2)",
        "at(idle begin) at(idle half) at(idle begin)")]
    [InlineData("adapter:AddInterruptCallback(function() Set('grow') end); Set('swing'); Set('hop'); Pass(1)", "done(grow)")]
    [InlineData("Set('hop'); adapter:SetAnimation('fly', true, 0, true, true); assert(not pcall(Set, 'fly')); Pass(1)",
        "done(hop)")]
    [InlineData("adapter:RemoveCompleteCallback(); adapter:RemoveInterruptCallback(); Set('swing'); Pass(1); Set('hop')", "")]
    [InlineData("adapter:AddCustomEventCallback(Note('at')); adapter:RemoveCustomEventCallback(); Set('idle'); Pass(0.9)", "")]
    [InlineData("heard[1] = tostring(adapter:HasAnimation('hop')) .. tostring(adapter:IsAnimationAvailable('hip'))",
        "truefalse")]
    [InlineData("""
        Set('idle'); adapter:AddAnimation('hop', true, 0, 0, false); adapter:SetAnimation('swing', false, 1, false, false)
        adapter:SetTrackTime(1, 0.5)
        local names, playback = adapter:GetAnimationNames(0), node:GetComponent(Host.AnimatedSkeleton).Playback
        heard[1] = names[0] .. names[1] .. names.Length .. playback:GetCurrent(0).TrackTime .. playback:GetCurrent(1).TrackTime
        """, "idlehop200.5")]
    public void Scripts_hear_once_of_the_animation_they_set(string script, string heard)
    {
        _puppet.Host.Run(script);
        Assert.Equal(heard, _puppet.Host.Eval<string>("table.concat(heard, ' ')"));
    }

    [Fact]
    public void The_queue_is_listed_in_order_and_activation_restarts_the_first_track()
    {
        _puppet.Animated.Node.AddComponent<PlayWhenEnable>();
        // There is no animation fly, and the last argument true lets it be skipped, so the list
        // closes up around it.
        _puppet.Host.Run(
            "Set('idle'); for _, name in ipairs{ 'hop', 'fly', 'grow' } do adapter:AddAnimation(name, true, 0, 0, true) end");
        // Time has to pass first, or the zero checked at the end would prove nothing about a
        // restart.
        _puppet.Host.Step(10);
        Assert.Equal(["idle", "hop", "grow"], SkeletonAnimationAdapter.Get(_puppet.Animated.Node).GetAnimationNames(0));
        _puppet.Host.Run("node:SetActive(false); node:SetActive(true)");
        Assert.Equal(0, _puppet.Playback.GetCurrent(0)!.TrackTime);
    }
}
