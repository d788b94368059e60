using Framework;

namespace PjVumo;

/// <summary>Keeps groups of UI nodes, such as name plates and speech bubbles, over points of a unit in the scene.</summary>
[ScriptVisible]
public sealed class UnitFollowUI : SceneScript
{
    private readonly List<FollowUnit> _followUnitList = [];
    private SceneNode? _targetGo;
    private SceneNode? _sizeGo;
    private WorldToUI _conversion;
    private bool _isFollowOn;
    private Vector3 _targetSize = DefaultSize;
    private Vector3 _uiHangSize = DefaultSize;

    /// <summary>The size of a unit of which nothing better is known.</summary>
    public static Vector3 DefaultSize => new(1, 1.5f, 0);

    /// <summary>Straight above the unit's origin, at its height.</summary>
    public static Vector2 DefaultFollowPivot => new(0, 1);

    /// <summary>Adds a point, in widths and heights of the unit from its origin, and answers the point's id.</summary>
    public int CreateFollowUnit(string? name, float pivotX, float pivotY)
    {
        _followUnitList.Add(new FollowUnit { Pivot = new Vector2(pivotX, pivotY) });
        return _followUnitList.Count - 1;
    }

    public void ChangeUnitPivot(int followUnitId, float pivotX, float pivotY) =>
        _followUnitList[followUnitId].Pivot = new Vector2(pivotX, pivotY);

    /// <summary>Sets the node that the points move and turn with.</summary>
    public void SetTargetGo(SceneNode? targetGo) => _targetGo = targetGo;

    /// <summary>Takes the unit's size from this node's box collider.</summary>
    public void SetSizeGo(SceneNode? sizeGo)
    {
        _sizeGo = sizeGo;
        Measure();
    }

    public void SetSize(float width, float height) => _targetSize = _uiHangSize = new Vector3(width, height, 0);

    /// <summary>The unit's size before any scale; measured again first if that is forced.</summary>
    public Vector3 GetTargetSize(bool forece)
    {
        if (forece)
            Measure();
        return _targetSize;
    }

    /// <summary>Puts a node on a point, and switches following on.</summary>
    public void AddFollowGo(int followUnitId, SceneNode followGo)
    {
        if (FindUnit(followUnitId) is not { } unit)
            return;
        unit.FollowList.Add(followGo);
        _isFollowOn = true;
    }

    public void RemoveFollowGo(int followUnitId, [AcceptsDestroyed] SceneNode followGo) =>
        FindUnit(followUnitId)?.FollowList.Remove(followGo);

    /// <summary>The points and their ids stay.</summary>
    public void RemoveAllFollowGo() => _followUnitList.ForEach(unit => unit.FollowList.Clear());

    /// <summary>Sets the cameras and the plane that the nodes are put on. An overlay canvas has no camera.</summary>
    public void SetCalculateArgs(Camera? worldCamera, Camera? uiCamera, Pane? plane2D) =>
        _conversion = new WorldToUI(worldCamera, uiCamera, plane2D);

    public void SetFollowOn(bool isFollowOn) => _isFollowOn = isFollowOn;

    /// <summary>Shows or hides every node that follows.</summary>
    public void SetEnable(bool enable)
    {
        foreach (var node in _followUnitList.SelectMany(unit => unit.FollowList).Where(node => node.IsAlive).ToList())
            node.SetActive(enable);
    }

    protected override void OnLateFrame()
    {
        if (!_isFollowOn)
            return;
        string? failure = null;
        foreach (var unit in _followUnitList)
        {
            if (unit.FollowList.Count > 0)
                failure = Place(unit) ?? failure;
        }
        if (failure is not null)
            CLogger.LogError($"follow fail,{Name},{failure}");
    }

    protected override void OnDestroy()
    {
        (_targetGo, _sizeGo, _conversion) = (null, null, default);
        _followUnitList.Clear();
    }

    /// <summary>Answers what went wrong, if anything did.</summary>
    private string? Place(FollowUnit unit)
    {
        var lostNodes = unit.FollowList.RemoveAll(static node => !node.IsAlive);
        if (_targetGo is not { IsAlive: true, Transform: var target })
            return "the target is missing";
        var offset = new Vector3(_uiHangSize.AsVector2() * unit.Pivot, 0);
        if (_conversion.Convert(target.Position + target.TransformDirection(offset)) is { } point)
        {
            foreach (var node in unit.FollowList)
                node.Transform.Position = point;
        }
        return _conversion.Problem ?? (lostNodes > 0 ? "a following node has been destroyed" : null);
    }

    private void Measure()
    {
        _targetSize = DefaultSize;
        if (_sizeGo is not { IsAlive: true })
            return;
        _targetSize = _sizeGo.GetComponent<BoxCollider>()?.Size ?? DefaultSize;
        _uiHangSize = _targetSize * _sizeGo.Transform.LossyScale;
    }

    private FollowUnit? FindUnit(int id)
    {
        if ((uint)id < _followUnitList.Count)
            return _followUnitList[id];
        CLogger.LogError($"Invalidate FollowUnitId={id}");
        return null;
    }

    private sealed class FollowUnit
    {
        public Vector2 Pivot { get; set; }

        public List<SceneNode> FollowList { get; } = [];
    }
}
