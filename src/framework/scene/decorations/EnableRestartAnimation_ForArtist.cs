/// <summary>Restarts an animator's clip whenever this node is activated again.</summary>
public sealed class EnableRestartAnimation_ForArtist : SceneScript
{
    public Animator? animators;

    /// <summary>
    /// Stays true until the first activation, which only clears it, so replaying begins with the
    /// second.
    /// </summary>
    private bool isInstantiate = true;

    protected override void OnActivate()
    {
        if (isInstantiate)
        {
            isInstantiate = false;
        }
        else if (animators is { IsAlive: true, Node.ActiveSelf: true, CurrentClip: { } clip })
        {
            // A state named after the clip is preferred; otherwise the current state is played
            // again.
            animators.Play(animators.HasState(clip.Name) ? clip.Name : animators.CurrentState!);
            animators.Advance(0);
        }
    }
}
