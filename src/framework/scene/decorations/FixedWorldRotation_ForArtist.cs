namespace Framework;

/// <summary>Holds its node at a rotation in the world, whatever its parents do.</summary>
public sealed class FixedWorldRotation_ForArtist : SceneScript
{
    public bool runInPlayingMode = true;
    public float xRotation, yRotation, zRotation;

    protected override void OnFirstFrame() => Enabled = runInPlayingMode;

    protected override void OnFrame() => Transform.EulerAngles = new Vector3(xRotation, yRotation, zRotation);
}
