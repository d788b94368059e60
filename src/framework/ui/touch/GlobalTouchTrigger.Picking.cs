using Framework;

namespace PjVumo;

public sealed partial class GlobalTouchTrigger
{
    private const int MostHits = 10;
    private const float DistanceOfMiss = 100;

    /// <summary>How far the ray of a release reaches.</summary>
    public int maxDistance = 1000;

    private readonly RaycastHit[] _raycastHits = new RaycastHit[MostHits];
    private readonly Dictionary<string, int> _tagWeightTable = [];

    /// <summary>The camera that casts the ray; the main one unless another is set.</summary>
    public Camera? Camera { get => field is { IsAlive: true } ? field : field = Camera.Main; set; }

    /// <summary>The layers that the ray hits.</summary>
    public int LayerMask { get; set; } = 1 << Layers.Default;

    /// <summary>Of several hits, the one under the heaviest tag is chosen, and of those the one with the smallest z.</summary>
    public void SetTagHitWeight(string tag, int weight) => _tagWeightTable[tag] = weight;

    private void OnUp(Vector2 screenPos, bool isClickUp)
    {
        if (_luaUpCallBack is null)
            return;
        var ray = ScreenView.RayThrough(Camera ?? throw new InvalidOperationException("No camera shows the scene."), screenPos);
        var hits = _raycastHits.AsSpan(0, Physics.RaycastAll(ray, _raycastHits, maxDistance, LayerMask));
        var chosen = hits.IsEmpty ? new RaycastHit(null, ray.GetPoint(DistanceOfMiss), DistanceOfMiss) : hits[0];
        foreach (var hit in hits)
        {
            if (RankOf(hit).CompareTo(RankOf(chosen)) > 0)
                chosen = hit;
        }
        hits.Clear();
        _luaUpCallBack.Call(chosen.Collider, chosen.Point, isClickUp);
    }

    private (int Weight, float Nearness) RankOf(RaycastHit hit)
    {
        var tag = GoUtil.ClimbToTag(hit.Collider!.Node)?.Tag ?? SceneNode.Untagged;
        return (tag == SceneNode.Untagged ? 0 : _tagWeightTable.GetValueOrDefault(tag), -hit.Point.Z);
    }
}
