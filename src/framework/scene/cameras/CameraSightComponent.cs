namespace Framework;

/// <summary>Tells what is in a camera's view or within two units of it, as of the last frame that the camera drew.</summary>
[ScriptVisible]
public sealed class CameraSightComponent : SceneScript
{
    private const float Margin = 2;

    private Camera? cam;
    private Frustum planes;

    public static CameraSightComponent Get(Camera camera)
    {
        var sight = SceneNodeUtil.AddComponentOnce<CameraSightComponent>(camera.Node);
        sight.Watch(camera);
        return sight;
    }

    public bool IsInSight(SceneNode node) => planes.Contains(node.Transform.Position);

    public bool IsInSightCollider(Collider collider) => planes.Intersects(collider.Bounds);

    protected override void OnInit() => Watch(cam ?? GetComponent<Camera>());

    protected override void OnTeardown() => Watch(null);

    private void Watch(Camera? camera)
    {
        cam?.BeforeCull -= Measure;
        cam = camera;
        if (cam is null)
            return;
        cam.BeforeCull += Measure;
        Measure(cam);
    }

    private void Measure(Camera camera) => planes = camera.Frustum.Widened(Margin);
}
