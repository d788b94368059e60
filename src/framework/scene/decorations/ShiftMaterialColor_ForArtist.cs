namespace Framework;

/// <summary>Shifts the colour of its node's material between two hues, saturations and alphas, by a curve over time.</summary>
public sealed class ShiftMaterialColor_ForArtist : SceneScript
{
    public Curve curve = new();
    public float h0, h1, s0, s1, v, a0, a1;

    /// <summary>The time on the curve; it starts up to half the random time earlier or later.</summary>
    public float offsetTime, randomTime;

    /// <summary>Stored with the scene, and not used.</summary>
    public float speed;

    private Material? targetMat;

    protected override void OnFirstFrame()
    {
        if (randomTime > 0)
            offsetTime += (RandomNumbers.Value - 0.5f) * randomTime;
        targetMat = GetComponent<Renderer>()?.Material;
        Enabled = targetMat is not null;
    }

    protected override void OnFrame()
    {
        var blend = curve.Evaluate(offsetTime += Time.DeltaTime);
        targetMat?.Color =
            Color.FromHsv(Maths.Lerp(h0, h1, blend), Maths.Lerp(s0, s1, blend), v) with { A = Maths.Lerp(a0, a1, blend) };
    }
}
