namespace Framework;

/// <summary>Runs a value evenly from one number to another in fixed steps: the docking of the wheel on its node.</summary>
public sealed class CircleLoopTransition : SceneScript
{
    private float _begin;
    private float _end;
    private float _time;
    private float _curTime;
    private bool _isRunning;

    public event Action<float>? OnTransition;

    public event Action? OnFinish;

    public void Transition(float begin, float end, float time) =>
        (_begin, _end, _time, _curTime, _isRunning) = (begin, end, time, 0, true);

    /// <summary>Stops a running transition, where it is or at its end.</summary>
    public void Kill(bool complete)
    {
        if (!_isRunning)
            return;
        _isRunning = false;
        if (complete)
            OnTransition?.Invoke(_end);
        OnFinish?.Invoke();
    }

    protected override void OnFixedStep()
    {
        if (!_isRunning)
            return;
        _curTime += Time.DeltaTime;
        if (_curTime > _time)
            Kill(complete: true);
        else
            OnTransition?.Invoke(float.Lerp(_begin, _end, _curTime / _time));
    }
}
