/*
 * Checks the kinds of single instance: the plain Singleton<T>, made on first request, and managers
 * that live on scene nodes. Of the managers, Scheduler is spawned again when asked for after its
 * destruction, while AudioMgr stays gone. Both outlast a change of scene.
 */
namespace Vumo.Tests.Core;

public sealed class SingletonTests
{
    [Fact]
    public void Threads_that_ask_at_once_get_the_one_instance()
    {
        using var host = TestHost.Bare();
        using var start = new Barrier(8);
        var seen = new Slow[8];
        var threads = Enumerable.Range(0, 8).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            // Counts the thread before it asks, because the constructor of Slow waits for the
            // count to reach eight.
            Interlocked.Increment(ref Slow.Asking);
            seen[i] = Singleton<Slow>.Instance;
        })).ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        Assert.Equal((1, 1), (Slow.Made, seen.Distinct().Count()));
        Assert.True(Singleton<Slow>.Exists);
    }

    [Fact]
    public void A_second_manager_is_refused_and_the_first_stays()
    {
        using var host = new TestHost();
        var first = AudioMgr.Instance;
        new SceneNode("second").AddComponent<AudioMgr>();

        // The refused component logs one error and leaves Instance as it was.
        Assert.Contains(
            "Cannot have two instances of a SingletonSceneScript : Framework.AudioMgr.", Assert.Single(host.TakeErrors()));
        Assert.Same(first, AudioMgr.Instance);
        Assert.True(host.Eval<bool>("Framework.AudioMgr.Exists and Framework.AudioMgr.Instance == Framework.AudioMgr.Instance"));
        Assert.True(host.Eval<bool>("Framework.ResourceCache.Exists"));
    }

    [Fact]
    public void Managers_and_their_nodes_outlast_a_scene_and_only_the_spawning_kind_comes_back_when_destroyed()
    {
        using var host = new TestHost();
        var scheduler = Scheduler.Instance!;
        Assert.Equal("Singleton Framework.Scheduler", scheduler.Node.Name);
        Scenes.Replace("next");
        host.Step(2);
        Assert.True(scheduler.IsAlive && AudioMgr.Instance!.IsAlive && VuEngineStarter.Instance!.IsAlive);

        AudioMgr.Instance.DestroyNow();
        scheduler.Node.DestroyNow();
        // A destroyed AudioMgr is not replaced when Instance is read.
        Assert.Equal((false, null), (AudioMgr.Exists, AudioMgr.Instance));
        // Exists has to be checked before Instance, since reading Instance spawns a new scheduler.
        Assert.False(Scheduler.Exists);
        Assert.NotSame(scheduler, Scheduler.Instance);
        Assert.Equal("Singleton Framework.Scheduler", Assert.Single(Scenes.FindAll<Scheduler>()).Node.Name);
    }

    /// <summary>Is made only once every thread has come to ask for it, so that they all race for the first.</summary>
    private sealed class Slow
    {
        public static int Made, Asking;

        /// <summary>
        /// Holds the first maker inside the constructor until eight threads have asked. A singleton
        /// without proper locking would let a second thread in meanwhile and raise Made above 1.
        /// After ten seconds the wait fails instead of hanging.
        /// </summary>
        public Slow()
        {
            Interlocked.Increment(ref Made);
            Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref Asking) == 8, TimeSpan.FromSeconds(10)));
        }
    }
}
