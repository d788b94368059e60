/*
 * Draws the four edges of each found graphic that has RaycastTarget set, each time the gizmo
 * callback runs.
 */
namespace Framework;

/// <summary>Outlines, in the editor, every graphic that takes clicks.</summary>
public sealed class ShowRaycastTarget : SceneScript
{
    public static void DrawGizmos()
    {
        Span<Vector3> fourCorners = stackalloc Vector3[4];
        Gizmos.Color = Color.Blue;
        foreach (var graphic in Scenes.FindAll<Graphic>().Where(graphic => graphic.RaycastTarget))
        {
            graphic.Node.Pane!.GetWorldCorners(fourCorners);
            // The remainder joins corner 3 back to corner 0, which closes the outline.
            for (var i = 0; i < 4; i++)
                Gizmos.DrawLine(fourCorners[i], fourCorners[(i + 1) % 4], graphic.Canvas?.EventCamera);
        }
    }

    protected override void OnDrawGizmos() => DrawGizmos();
}
