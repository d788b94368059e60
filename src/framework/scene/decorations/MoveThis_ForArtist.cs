/*
 * Counts the delay down by frame time, then translates the node along its own or the world's axes.
 */
namespace Framework;

/// <summary>Moves its node steadily. Speeds are units a second.</summary>
public sealed class MoveThis_ForArtist : SceneScript
{
    public float translationSpeedX, translationSpeedY = 1, translationSpeedZ;
    public bool isLocalSpace = true;
    public float delayTime;

    protected override void OnFrame()
    {
        // The frame that uses up the delay does not move the node yet.
        if (delayTime > 0)
            delayTime -= Time.DeltaTime;
        else
            Transform.Translate(
                new Vector3(translationSpeedX, translationSpeedY, translationSpeedZ) * Time.DeltaTime, inWorld: !isLocalSpace);
    }
}
