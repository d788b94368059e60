/// <summary>A line through points of the world, with optional markers on its ends, that can fade out.</summary>
public sealed class EffectLine : SceneScript
{
    public float FadeOutTime = 0.4f;

    private (Color Start, Color End)? _initColors;

    /// <summary>The marker on the first point. The markers are placed only when both are set.</summary>
    [Stored]
    public SceneNode? StartPoint { get; set; }

    [Stored]
    public SceneNode? EndPoint { get; set; }

    [Stored]
    public float StartWidth { get; set; } = 0.4f;

    [Stored]
    public float EndWidth { get; set; } = 0.4f;

    private LineRenderer Line => field ??= Node.GetOrAddComponent<LineRenderer>();

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        Line.SetPositions(points);
        SetStartAndEntPointsPosition(points);
    }

    public void SetStartAndEntPointsPosition(ReadOnlySpan<Vector3> points)
    {
        if (StartPoint is not { IsAlive: true } || EndPoint is not { IsAlive: true })
            return;
        StartPoint.SetActive(points.Length > 0);
        EndPoint.SetActive(points.Length > 1);
        if (!points.IsEmpty)
            (StartPoint.Transform.Position, EndPoint.Transform.Position) = (points[0], points[^1]);
    }

    /// <summary>Brings back the colours that the line had at first.</summary>
    public void ResetLine()
    {
        Tweens.KillByTarget(Line);
        SetOpacity(1);
    }

    /// <summary>The line stays where it is, fully transparent, until it is reset.</summary>
    public void LineFadeOut()
    {
        Tweens.KillByTarget(Line);
        Tweens.Float(1, 0, FadeOutTime, SetOpacity).SetTarget(Line);
    }

    protected override void OnInit() => (Line.StartWidth, Line.EndWidth) = (StartWidth, EndWidth);

    protected override void OnFirstFrame() => InitColors();

    protected override void OnTeardown() => Tweens.KillByTarget(Line);

    private (Color Start, Color End) InitColors() => _initColors ??= (Line.StartColor, Line.EndColor);

    private void SetOpacity(float opacity)
    {
        var (start, end) = InitColors();
        (Line.StartColor, Line.EndColor) = (start with { A = start.A * opacity }, end with { A = end.A * opacity });
    }
}
