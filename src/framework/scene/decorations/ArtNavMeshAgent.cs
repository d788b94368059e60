/// <summary>Keeps its node on the navigation mesh, however it is moved.</summary>
public sealed class ArtNavMeshAgent : SceneScript
{
    private const float Reach = 3;

    protected override void OnLateFrame()
    {
        if (NavMesh.SamplePosition(Transform.Position, Reach, out var nearest))
            Transform.Position = nearest;
    }
}
