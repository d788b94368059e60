namespace Framework;

/// <summary>Shifts the picture of its node's camera up or down without turning the camera.</summary>
public sealed class CustomProjection : SceneScript
{
    /// <summary>The shift in degrees.</summary>
    public float rot;

    /// <summary>Stored with the scene, and not used.</summary>
    public float targetDistance = 1;

    protected override void OnLateFrame()
    {
        if (GetComponent<Camera>() is { } cam)
            CurveSurface.ShiftLens(cam, rot, cam.FieldOfView);
    }
}
