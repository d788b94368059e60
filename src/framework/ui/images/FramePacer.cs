namespace Framework;

/// <summary>Tells a sprite animation when its next picture is due: at most once a frame, with the rest carried over.</summary>
internal struct FramePacer
{
    private float _delta;

    /// <summary>Counts this frame's time. Never due at a rate of 0, and always at a negative one.</summary>
    public bool Advance(int fps)
    {
        var period = 1f / fps;
        _delta += Time.DeltaTime;
        if (_delta <= period)
            return false;
        _delta = period > 0 ? _delta - period : 0;
        return true;
    }
}
