namespace Host;

/// <summary>A value on its way from a start to an end. Its settings answer the tween, so that they can be chained.</summary>
[ScriptVisible]
public sealed class Tween
{
    private readonly float _duration;
    private Action<float>? _apply;
    private Ease _ease = Ease.OutQuad;
    private bool _unscaled;
    private Action? _completed;
    private float _elapsed;

    /// <param name="apply">Gets the eased progress: 0 at the start, and exactly 1 at the end.</param>
    internal Tween(float duration, Action<float> apply) => (_duration, _apply) = (duration, apply);

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>What the tween can be killed by. When that is a host object, the tween ends with it.</summary>
    public object? Target { get; private set; }

    /// <summary>OutQuad until it is set.</summary>
    public Tween SetEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Makes the tween follow real time, so that it runs whatever the time scale is.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        _unscaled = unscaled;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Sets the callback that runs once the end value has been applied.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (IsActive)
            _completed = callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Ends the tween where it is, without its callback; or, when asked to, completes it.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        End();
    }

    /// <summary>Jumps to the end value and runs the callback.</summary>
    public void Complete()
    {
        var (hadToRun, apply, completed) = (IsActive && Target is not HostObject { IsAlive: false }, _apply, _completed);
        End();
        if (!hadToRun)
            return;
        apply?.Invoke(1);
        completed?.Invoke();
    }

    /// <summary>A tween whose step fails is ended, so that it does not fail again in every frame.</summary>
    internal void Advance()
    {
        if (Target is HostObject { IsAlive: false })
            End();
        if (!IsActive || IsPaused)
            return;
        _elapsed += _unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
        try
        {
            if (_elapsed + FrameClock.Tolerance < _duration)
                _apply?.Invoke(_ease.Apply(_elapsed / _duration));
            else
                Complete();
        }
        catch (Exception error)
        {
            End();
            HostConsole.LogException(error);
        }
    }

    /// <summary>
    /// Lets go of the callbacks too: a script that keeps the tween in the table that its callback gets would otherwise hold
    /// the callback through the tween and the tween through the callback, and neither collector could free them.
    /// </summary>
    private void End() => (IsActive, _apply, _completed) = (false, null, null);
}
