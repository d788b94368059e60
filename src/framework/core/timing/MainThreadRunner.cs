using System.Collections.Concurrent;

namespace Framework;

/// <summary>How worker threads hand work to the main thread, and how the main thread puts work off.</summary>
public sealed class MainThreadRunner : SingletonSpawningSceneScript<MainThreadRunner>
{
    private readonly ConcurrentQueue<Action?> _methods = new();
    private readonly ConcurrentQueue<(Action<object?>? Method, object? Para)> _methodsWithPara = new();

    /// <summary>From any thread: runs the action in the next frame, in the order of the requests.</summary>
    public void RunOnMainThread(Action? action) => _methods.Enqueue(action);

    /// <summary>From any thread. These run after the frame's actions that take no argument.</summary>
    public void RunOnMainThread(Action<object?>? action, object? para) => _methodsWithPara.Enqueue((action, para));

    /// <summary>Runs the action after a delay in game time.</summary>
    public Routine WaitAndExecute(float delay, Action action) => StartRoutine(After([Wait.Seconds(delay)], action));

    /// <summary>Runs the action at the end of the current frame.</summary>
    public Routine WaitOneFrame(Action action) => WaitFramesAndExecute(1, action);

    /// <summary>Runs the action at the end of that frame, counting the current one as 1; at once for 0 or less.</summary>
    public Routine WaitFramesAndExecute(int count, Action action) =>
        StartRoutine(After(Enumerable.Repeat(Wait.EndOfFrame, Math.Max(count, 0)), action));

    protected override void OnFrame()
    {
        while (_methods.TryDequeue(out var method))
        {
            try
            {
                method?.Invoke();
            }
            catch (Exception error)
            {
                CLogger.LogError($"{error.Message}\n{method!.Method.Name}\n{error.StackTrace}");
            }
        }
        while (_methodsWithPara.TryDequeue(out var call))
        {
            try
            {
                call.Method?.Invoke(call.Para);
            }
            catch (Exception error)
            {
                CLogger.LogError($"{error.Message}\n{call.Method!.Method.Name}");
            }
        }
    }

    private static IEnumerator<Wait> After(IEnumerable<Wait> waits, Action action)
    {
        foreach (var wait in waits)
            yield return wait;
        action();
    }
}
