namespace Framework;

/// <summary>Holds back a node's clip and particles for up to a second, so that copies of one template are out of step.</summary>
public sealed class AnimationRandomDelay_ForArtist : SceneScript
{
    private ClipPlayer? _animation;
    private ParticleSystem[] _allParticle = [];

    protected override void OnFirstFrame()
    {
        _animation = GetComponent<ClipPlayer>();
        _allParticle = Node.GetComponentsInChildren<ParticleSystem>(includeInactive: true);
        _animation?.Stop();
        foreach (var particles in _allParticle)
            particles.Pause();
        CallLater(RandomNumbers.Value, OnDelayOver);
    }

    private void OnDelayOver()
    {
        if (_animation is { IsAlive: true })
            _animation.Play();
        foreach (var particles in _allParticle)
            particles.Play();
        (_animation, _allParticle) = (null, []);
    }
}
