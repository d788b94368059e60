using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Host;

/// <summary>
/// The frame's callback lists. A script is in one only while it is active and only if it overrides that callback.
/// </summary>
internal sealed class ScriptSchedule
{
    private static readonly ConcurrentDictionary<Type, ScriptCallback[]> Overridden = new();

    private readonly List<SceneScript?>[] _lists = [[], [], [], [], []];

    public ScriptSchedule()
    {
        var engine = Engine.Current;
        engine.Schedule(FramePhase.FirstFrame, RunFirstFrames);
        engine.Schedule(FramePhase.FixedStep, () => Run(ScriptCallback.FixedStep));
        engine.Schedule(FramePhase.Frame, () => Run(ScriptCallback.Frame));
        engine.Schedule(FramePhase.LateFrame, () => Run(ScriptCallback.LateFrame));
        if (Application.IsEditor)
            engine.Schedule(FramePhase.Gizmos, () => Run(ScriptCallback.DrawGizmos));
    }

    public void SetScheduled(SceneScript script, bool scheduled)
    {
        foreach (var callback in Overridden.GetOrAdd(script.GetType(), FindOverrides))
        {
            var list = _lists[(int)callback];
            ref var slot = ref script.Slots[(int)callback];
            if (scheduled && !(callback == ScriptCallback.FirstFrame && script.HadFirstFrame))
            {
                list.Add(script);
                slot = list.Count;
            }
            else if (slot > 0)
            {
                list[slot - 1] = null;
                slot = 0;
            }
        }
    }

    private static ScriptCallback[] FindOverrides(Type type)
    {
        var driven = Enum.GetValues<ScriptCallback>()[..(int)ScriptCallback.Init];
        return Array.FindAll(driven, callback =>
            type.GetMethod(
                $"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType != typeof(SceneScript));
    }

    private void RunFirstFrames()
    {
        var list = _lists[(int)ScriptCallback.FirstFrame];
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } script)
                continue;
            script.HadFirstFrame = true;
            script.Slots[(int)ScriptCallback.FirstFrame] = 0;
            script.Run(ScriptCallback.FirstFrame);
        }
        list.Clear();
    }

    /// <summary>
    /// Scripts that join during the pass wait for the next one; gaps left by those that went are closed on the way.
    /// </summary>
    private void Run(ScriptCallback callback)
    {
        if (callback != ScriptCallback.DrawGizmos) // Or the editor would start a script a frame earlier than a device.
            RunFirstFrames();
        var list = _lists[(int)callback];
        var due = list.Count;
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } script)
                continue;
            if (kept != i)
            {
                (list[kept], list[i]) = (script, null);
                script.Slots[(int)callback] = kept + 1;
            }
            kept++;
            if (i < due)
                script.Run(callback);
        }
        list.RemoveRange(kept, list.Count - kept);
    }
}

/// <summary>A script's place in each callback list, counted from 1; 0 where it is in none.</summary>
[InlineArray(5)]
internal struct CallbackSlots
{
    private int _first;
}
