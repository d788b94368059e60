namespace Framework;

/// <summary>
/// Lets the mouse work a camera or an object in a preview: the left button pans, the wheel zooms, the right button turns.
/// </summary>
public sealed class MouseOrbit_ForEditor : SceneScript
{
    private const int LeftButton = 0, RightButton = 1;

    public float ZoomSpeed = 10, MovingSpeed = 0.5f, RotateSpeed = 1;

    /// <summary>How far in front of a camera the point is that it orbits.</summary>
    public float distance = 5;

    private bool _isCamera;

    protected override void OnFirstFrame() => _isCamera = GetComponent<Camera>() is not null;

    protected override void OnFrame()
    {
        var mouse = new Vector2(Input.GetAxis("Mouse X"), Input.GetAxis("Mouse Y"));
        if (Input.GetMouseButton(LeftButton))
            Pan(mouse * (_isCamera ? -MovingSpeed : MovingSpeed));
        if (Input.GetAxis("Mouse ScrollWheel") is not 0 and var wheel)
            Zoom(wheel);
        if (Input.GetMouseButton(RightButton))
            Turn(mouse * RotateSpeed);
    }

    private void Pan(Vector2 by) =>
        Transform.Position += Vector3.Transform(new Vector3(by.X, 0, by.Y), Rotations.FromEuler(0, Transform.EulerAngles.Y, 0));

    private void Zoom(float wheel)
    {
        if (!_isCamera)
        {
            Transform.LocalScale -= new Vector3(wheel / 5);
            return;
        }
        Transform.Translate(Vector3.UnitZ * wheel * ZoomSpeed);
        distance -= wheel * ZoomSpeed;
    }

    private void Turn(Vector2 by)
    {
        if (!_isCamera)
        {
            Transform.Rotate(new Vector3(0, -by.X, 0));
            Transform.Rotate(new Vector3(by.Y, 0, 0));
            return;
        }
        var centre = Transform.Position + Transform.Forward * distance;
        Transform.Rotate(new Vector3(0, by.X, 0), inWorld: true);
        Transform.Rotate(new Vector3(-by.Y, 0, 0));
        Transform.Position = centre - Transform.Forward * distance;
    }
}
