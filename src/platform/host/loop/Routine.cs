/*
 * Advances a script's iterator by one step whenever its current wait is over. However the routine
 * ends, by running out, throwing or Stop, the iterator is disposed.
 */
namespace Host;

/// <summary>Work that is spread over frames and belongs to a script.</summary>
[ScriptVisible]
public sealed class Routine
{
    private readonly IEnumerator<Wait> _steps;
    private Wait _wait;
    private int _waitingSince;
    private bool _inStep;

    internal Routine(SceneScript owner, IEnumerator<Wait> steps) => (Owner, _steps) = (owner, steps);

    public bool IsDone { get; private set; }

    internal SceneScript Owner { get; }

    /// <summary>Ends the routine; its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        IsDone = true;
        // A stop from inside the routine's own step only sets the flag, as the iterator is still
        // running; the finally in Resume calls Stop again to dispose it.
        if (!_inStep)
            HostConsole.Guard(_steps, static steps => steps.Dispose());
    }

    internal void ResumeIfDue(bool endOfFrame)
    {
        // A wait yielded in this frame is not looked at before the next, except one for the end of
        // the frame.
        if (IsDone || _wait.IsEndOfFrame != endOfFrame || (!endOfFrame && _waitingSince == Time.FrameCount))
            return;
        Resume();
    }

    internal void Resume()
    {
        _inStep = true;
        try
        {
            if (!_wait.IsOver)
                return;
            if (_steps.MoveNext())
                (_wait, _waitingSince) = (_steps.Current, Time.FrameCount);
            else
                IsDone = true;
        }
        catch (Exception error)
        {
            IsDone = true;
            HostConsole.LogException(error);
        }
        finally
        {
            _inStep = false;
            if (IsDone)
                Stop();
        }
    }
}
