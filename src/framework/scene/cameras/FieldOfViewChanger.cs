namespace Framework;

/// <summary>Has a camera cull with another field of view than it draws with.</summary>
public sealed class FieldOfViewChanger : SceneScript
{
    public float fieldOfView = 60;

    /// <summary>The node's own when none is set.</summary>
    public Camera? _camer;

    private float? savedValue;

    protected override void OnFirstFrame()
    {
        _camer ??= GetComponent<Camera>();
        _camer?.BeforeCull += Widen;
        _camer?.BeforeRender += Restore;
    }

    protected override void OnTeardown()
    {
        _camer?.BeforeCull -= Widen;
        _camer?.BeforeRender -= Restore;
    }

    private void Widen(Camera camera)
    {
        if (IsActiveAndEnabled)
            (savedValue, camera.FieldOfView) = (camera.FieldOfView, Maths.Clamp(fieldOfView, 1, 179));
    }

    private void Restore(Camera camera) => (camera.FieldOfView, savedValue) = (savedValue ?? camera.FieldOfView, null);
}
