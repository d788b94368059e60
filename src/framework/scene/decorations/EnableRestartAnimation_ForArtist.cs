/// <summary>Restarts an animator's clip whenever this node is activated again. The state must be named like the clip.</summary>
public sealed class EnableRestartAnimation_ForArtist : SceneScript
{
    public Animator? animators;

    private bool isInstantiate = true;

    protected override void OnActivate()
    {
        if (isInstantiate)
        {
            isInstantiate = false;
        }
        else if (animators is { IsAlive: true, Node.ActiveSelf: true, CurrentClip: { } clip })
        {
            animators.Play(clip.Name);
            animators.Advance(0);
        }
    }
}
