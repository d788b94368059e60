namespace Framework;

/// <summary>A follow camera that orbits its focus around the normal of the curved ground.</summary>
[ScriptVisible]
public sealed class CameraCurveFollow : CameraFollowBase
{
    private Vector3 _pivot;

    public static CameraCurveFollow? Get(SceneNode? node) => SceneNodeUtil.AddComponentOnce<CameraCurveFollow>(node);

    /// <summary>Sets where the ground's axis runs.</summary>
    public void SetPivot(float y, float z) => _pivot = new Vector3(0, y, z);

    internal Vector3 NormalAt(Vector3 point) => Maths.Direction(point with { X = 0 } - _pivot);

    protected override Vector3 UpAt(Vector3 focus) => NormalAt(focus);
}
