namespace Host;

/// <summary>Plays the states of a controller by name. While it is inactive it rests where it is.</summary>
[ScriptVisible]
public sealed class Animator : AnimatedComponent
{
    private ClipState? _playing;

    [Stored]
    public AnimatorController? Controller
    {
        get;
        set => (field, _playing, CurrentState) = (value, null, null);
    }

    [Stored]
    public float Speed { get; set; } = 1;

    /// <summary>None until the first frame or the first <see cref="Play"/>.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>The current state's clip, which stays after it has ended.</summary>
    public AnimationClip? CurrentClip => _playing?.Clip;

    public bool HasState(string stateName) => Controller?.States.ContainsKey(stateName) == true;

    /// <summary>Enters a state, a fraction of the way through it.</summary>
    public void Play(string stateName, float normalisedTime = 0)
    {
        var state = Controller?.States.GetValueOrDefault(stateName)
            ?? throw new ArgumentException($"The animator of '{Name}' has no state '{stateName}'.");
        var time = (state.Speed < 0 ? 1 - normalisedTime : normalisedTime) * state.Clip.Length;
        (CurrentState, _playing) = (stateName, new ClipState(state.Clip, Node) { Speed = state.Speed, Time = time });
        _playing.Start();
    }

    public override void Advance(float seconds)
    {
        if (Controller is not { States.Count: > 0 } controller)
            return;
        if (CurrentState is null)
            Play(controller.States.GetAt(0).Key);
        else if (_playing is { IsPlaying: false } && controller.States[CurrentState].Next is { } next)
            Play(next);
        _playing!.Advance(seconds * Speed);
    }
}
