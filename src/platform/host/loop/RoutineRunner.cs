/*
 * Holds the running routines and resumes them in two stages of the frame. Start runs the first
 * step at once; StopAll only ends routines, and ResumeDue drops them from the list after its pass.
 */
namespace Host;

/// <summary>Resumes the routines that are due, in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public RoutineRunner()
    {
        Engine.Current.Schedule(FramePhase.Routines, () => ResumeDue(endOfFrame: false));
        Engine.Current.Schedule(FramePhase.EndOfFrame, () => ResumeDue(endOfFrame: true));
    }

    public Routine Start(SceneScript owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Node.ActiveInHierarchy || !owner.IsAlive)
        {
            HostConsole.LogError($"A routine cannot start on {owner}: its node is not active.");
            routine.Stop();
            return routine;
        }
        // Listed before its first step, so that a StopAll called from that step finds it.
        _routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void StopAll(SceneScript owner)
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner == owner)
                _routines[i].Stop();
        }
    }

    private void ResumeDue(bool endOfFrame)
    {
        // The count is fixed beforehand: routines started during the pass have already had their
        // first step.
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].ResumeIfDue(endOfFrame);
        _routines.RemoveAll(static routine => routine.IsDone);
    }
}
