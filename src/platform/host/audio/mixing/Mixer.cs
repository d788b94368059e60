namespace Host;

/// <summary>
/// Adds up the playing sources. A sound device draws on it from its own thread, so a slow frame is not heard. Without a
/// device each frame draws its share, and sounds end on time all the same.
/// </summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 48_000;

    /// <summary>The most sounds that can fade out at once; more in one frame would click.</summary>
    private const int LargestFadeCount = 128;

    private readonly Lock _lock = new();
    private List<Voice> _voices = [], _leaving = [];
    private readonly Vector2[] _scratch = new Vector2[Voice.LargestInput];
    private readonly Fade[] _fades = new Fade[LargestFadeCount];
    private int _round;
    private IAudioOutput? _unopenedOutput = Engine.Current.Options.Audio;
    private IDisposable? _device;
    private double _framesOwed;

    public Mixer() => Engine.Current.Schedule(FramePhase.Media, FollowScene);

    internal static Mixer Current => RunState.Of<Mixer>();

    /// <summary>The active sources.</summary>
    internal List<AudioSource> Sources { get; } = [];

    /// <summary>From any thread: fills the output with the next frames of left and right, from -1 to 1.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (var voice in _voices)
            {
                for (var at = 0; at < output.Length && !voice.HasEnded; at += Voice.LargestBlock)
                    voice.MixInto(output[at..Math.Min(at + Voice.LargestBlock, output.Length)], _scratch);
            }
            foreach (ref var fade in _fades.AsSpan())
                fade.MixInto(output);
        }
        foreach (ref var frame in output)
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
    }

    public void Dispose() => _device?.Dispose();

    /// <summary>Sounds start, stop and change here alone, so a script may set a source up in any order within a frame.</summary>
    private void FollowScene()
    {
        if (_device is null)
            MixUnheard(Time.UnscaledDeltaTime);
        var ears = AudioListener.Ears;
        lock (_lock)
        {
            (_leaving, _voices, _round) = (_voices, _leaving, _round + 1);
            _voices.Clear();
            foreach (var source in Sources)
            {
                if (!source.IsPlaying)
                    continue;
                var voice = source.Voice!;
                if (voice.Round != _round - 1)
                    voice.FadeIn();
                (voice.Gain, voice.Round) = (source.GainAt(ears), _round);
                _voices.Add(voice);
            }
            FadeOutLeavers();
        }
        // Opening a device takes a while, which neither the start nor a silent game should pay for.
        if (_voices.Count > 0 && _unopenedOutput is { } output)
            (_unopenedOutput, _device) = (null, output.Open(this));
    }

    /// <summary>A sound that is stopped or paused would end in a jump to silence, which clicks.</summary>
    private void FadeOutLeavers()
    {
        var free = 0;
        foreach (var voice in _leaving)
        {
            if (voice.Round == _round || voice.LastOutput == Vector2.Zero)
                continue;
            while (free < _fades.Length && _fades[free].IsUnderWay)
                free++;
            if (free < _fades.Length)
                _fades[free] = new Fade(voice.LastOutput);
        }
        _leaving.Clear();
    }

    private void MixUnheard(float seconds)
    {
        Span<Vector2> unheard = stackalloc Vector2[Voice.LargestBlock];
        _framesOwed = _voices.Count == 0 ? 0 : _framesOwed + (double)seconds * SampleRate;
        foreach (var voice in _voices)
            voice.Gain = Vector2.Zero;
        while ((int)Math.Min(_framesOwed, unheard.Length) is > 0 and var count)
        {
            Mix(unheard[..count]);
            _framesOwed -= count;
        }
    }

    /// <summary>The last value of a sound that has left the mix, brought down to silence within one block.</summary>
    private struct Fade(Vector2 from)
    {
        private int _framesLeft = Voice.LargestBlock;

        public readonly bool IsUnderWay => _framesLeft > 0;

        public void MixInto(Span<Vector2> output)
        {
            for (var i = 0; i < output.Length && _framesLeft > 0; i++)
                output[i] += from * (--_framesLeft / (float)Voice.LargestBlock);
        }
    }
}
