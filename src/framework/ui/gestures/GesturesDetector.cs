using Framework;

/// <summary>
/// The game of catching a pet by drawing a loop round it without touching it. The line is drawn in the world of the camera on the
/// node "UICamera", and only x and y count.
/// </summary>
[ScriptVisible]
public sealed partial class GesturesDetector : SceneScript
{
    private const float LoopFlashSeconds = 0.2f;

    /// <summary>A new point must be farther than this from the last.</summary>
    public float MinRecordDistance = 0.1f;

    /// <summary>The length beyond which the trail loses its oldest points.</summary>
    public float MaxShowDistance = 15;

    /// <summary>Half the side of the square round the target that the line must not touch.</summary>
    public float ColliderScope = 0.6f;

    /// <summary>Whether the player may draw.</summary>
    public bool CanDrawByMouse;

    private readonly Trail _trail = new();
    private LuaHandlerEntry? _luaCollisionHandler;
    private LuaHandlerEntry? _luaSurroundPetHandler;
    private Transform? _targetTransform;
    private bool _isLock;
    private bool _wasHeld;

    /// <summary>Shows the finger's trail.</summary>
    [Stored, ScriptHidden]
    public EffectLine? EffectLine { get; set; }

    /// <summary>Flashes a loop that has been closed.</summary>
    [Stored, ScriptHidden]
    public EffectLine? SurroundPetLine { get; set; }

    /// <summary>Fades out a trail that has touched the target.</summary>
    [Stored, ScriptHidden]
    public EffectLine? CollisionLine { get; set; }

    private Camera UICamera => field is { IsAlive: true } ? field : field = Required.At<Camera>("UICamera");

    private Vector3? TargetPosition => _targetTransform is { IsAlive: true } ? _targetTransform.Position : null;

    public void SetTargetGo(SceneNode node) => _targetTransform = node.Transform;

    /// <summary>Hears that the line has touched the target. Nothing more is drawn until the finger has lifted.</summary>
    public void AddOnCollisionListener(LuaFunction? func, LuaTable? table) =>
        LuaHandlerEntry.Replace(ref _luaCollisionHandler, func, table);

    public void RemoveOnCollisionListener() => LuaHandlerEntry.Replace(ref _luaCollisionHandler);

    /// <summary>Hears that the line has crossed itself with the target inside.</summary>
    public void AddOnSurroundPetListener(LuaFunction? func, LuaTable? table) =>
        LuaHandlerEntry.Replace(ref _luaSurroundPetHandler, func, table);

    public void RemoveOnSurroundPetListener() => LuaHandlerEntry.Replace(ref _luaSurroundPetHandler);

    /// <summary>Answers whether a target that has moved touches the trail, which is then a collision.</summary>
    public bool CheckTargetColliderLines()
    {
        foreach (var point in _trail.Points)
        {
            if (!CheckPointInTarget(point))
                continue;
            Collide();
            return true;
        }
        return false;
    }

    /// <summary>Starts afresh: no lock, no tutorial and no trail.</summary>
    public void InitLine()
    {
        _isLock = false;
        StopTutorials();
        ClearPoints();
    }

    protected override void OnFrame()
    {
        if (!CanDrawByMouse || TargetPosition is null || EffectLine is not { IsAlive: true })
            return;
        // A cancelled touch is never reported as released, but it is no longer held.
        var isHeld = Input.GetMouseButton(0);
        var hasLeft = !isHeld && (_wasHeld || Input.GetMouseButtonUp(0));
        _wasHeld = isHeld;
        if (isHeld && _isLock)
            return;
        if (isHeld)
            AddPoint(UICamera.ScreenToWorldPoint(new Vector3(Input.MousePosition, 1)));
        if (hasLeft)
            _isLock = false;
        if (hasLeft || Input.GetMouseButtonDown(0))
            ClearPoints();
    }

    protected override void OnDestroy()
    {
        RemoveOnCollisionListener();
        RemoveOnSurroundPetListener();
    }

    /// <summary>A listener that fails must not keep the game from going on.</summary>
    private static void Tell(LuaHandlerEntry? listener) => HostConsole.Guard(listener, static entry => entry?.Call());

    private bool CheckPointInTarget(Vector3 point) =>
        TargetPosition?.AsVector2() is { } centre
        && Vector2.GreaterThanOrEqualAll(point.AsVector2(), centre - new Vector2(ColliderScope))
        && Vector2.LessThanAll(point.AsVector2(), centre + new Vector2(ColliderScope));

    private void AddPoint(Vector3 worldPoint)
    {
        if (CheckPointInTarget(worldPoint))
        {
            Collide();
            return;
        }
        if (!_trail.TryAdd(worldPoint, MinRecordDistance))
            return;
        if (_trail.FindCrossing() is { } crossing)
            CloseLoop(crossing);
        else
            _trail.Shorten(MaxShowDistance);
        ShowTrail();
    }

    private void Collide()
    {
        Tell(_luaCollisionHandler);
        _isLock = true;
        if (CollisionLine is { IsAlive: true })
        {
            CollisionLine.SetPositions(_trail.Points);
            CollisionLine.ResetLine();
            CollisionLine.LineFadeOut();
        }
        ClearPoints();
    }

    private void CloseLoop(Trail.Crossing crossing)
    {
        ShowSurroundLine(_trail.LoopAt(crossing));
        if (TargetPosition is { } target && _trail.Encloses(target))
            OnSurroundPet();
        if (!_trail.Points.IsEmpty) // The listener may have started afresh.
            _trail.CutAt(crossing);
    }

    private void OnSurroundPet() => Tell(_luaSurroundPetHandler);

    private void ShowSurroundLine(Vector3[] loop)
    {
        if (SurroundPetLine is not { IsAlive: true })
            return;
        SurroundPetLine.SetPositions(loop);
        SurroundPetLine.Node.SetActive(true);
        CancelCalls(HideSurroundLine);
        CallLater(LoopFlashSeconds, HideSurroundLine);
    }

    private void HideSurroundLine()
    {
        if (SurroundPetLine is { IsAlive: true })
            SurroundPetLine.Node.SetActive(false);
    }

    private void ClearPoints()
    {
        _trail.Clear();
        ShowTrail();
    }

    private void ShowTrail()
    {
        if (EffectLine is { IsAlive: true })
            EffectLine.SetPositions(_trail.Points);
    }
}
