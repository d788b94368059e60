using System.Text.Json.Nodes;

public sealed partial class GesturesDetector
{
    private const float TutorialDepth = -199;

    /// <summary>The radius of the tutorial's circle. It must clear the target's square to catch it.</summary>
    public float TeachCircleRadius = 0.5f;

    /// <summary>The radians that the tutorial's circle advances in a frame.</summary>
    public float TeachCircleDTheta = 0.1f;

    /// <summary>The marker that stands for the finger in a tutorial.</summary>
    public Transform? FingerTrans;

    /// <summary>Draws a circle clockwise round the pet, with the same effects as the player's line.</summary>
    public void DrawCircleSurroundPet(SceneNode pet) => StartTutorial(DrawCircle(pet.Transform.Position.AsVector2()));

    /// <summary>Draws a point a frame from JSON such as [[1, 0], [1, 0.5]], in offsets from the target.</summary>
    public void DrawConfigLine(string text)
    {
        var entries = JsonNode.Parse(text)?.AsArray() ?? throw new FormatException("A line is an array of points.");
        var offsets = new List<Vector2>();
        foreach (var entry in entries)
        {
            if (entry?.AsArray() is [{ } x, { } y, ..])
                offsets.Add(new Vector2((float)x, (float)y));
        }
        StartTutorial(DrawLine(offsets));
    }

    /// <summary>Logs the trail in the form that <see cref="DrawConfigLine"/> reads.</summary>
    public void OutputLinePoints()
    {
        var target = TargetPosition ?? throw new InvalidOperationException("There is no target.");
        var pairs = _trail.Points.ToArray().Select(point => new JsonArray(point.X - target.X, point.Y - target.Y));
        HostConsole.Log(new JsonArray([.. pairs]).ToJsonString());
    }

    private void StartTutorial(IEnumerator<Wait> steps)
    {
        ShowTrail();
        ShowFinger(true);
        StartRoutine(steps);
    }

    private void StopTutorials()
    {
        StopAllRoutines();
        ShowFinger(false);
    }

    private void ShowFinger(bool shown)
    {
        if (FingerTrans is { IsAlive: true })
            FingerTrans.Node.SetActive(shown);
    }

    private IEnumerator<Wait> DrawCircle(Vector2 centre)
    {
        for (var theta = 0f; theta >= -MathF.Tau; theta -= TeachCircleDTheta)
        {
            yield return Wait.NextFrame;
            MoveFinger(centre + TeachCircleRadius * new Vector2(MathF.Cos(theta), MathF.Sin(theta)));
        }
        MoveFinger(centre + new Vector2(TeachCircleRadius, 0));
        ClearPoints();
    }

    private IEnumerator<Wait> DrawLine(List<Vector2> offsets)
    {
        foreach (var offset in offsets)
        {
            yield return Wait.NextFrame;
            if (TargetPosition is { } target)
                MoveFinger(target.AsVector2() + offset);
        }
        ClearPoints();
    }

    private void MoveFinger(Vector2 place)
    {
        var point = new Vector3(place, TutorialDepth);
        AddPoint(point);
        if (FingerTrans is { IsAlive: true })
            FingerTrans.Position = point;
    }
}
