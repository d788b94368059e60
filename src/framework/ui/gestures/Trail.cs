using System.Runtime.InteropServices;

/// <summary>The points that a finger has left behind, the oldest first. Only their x and y count in its geometry.</summary>
internal sealed class Trail
{
    private readonly List<Vector3> _points = [];
    private float _currentDistance;

    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(_points);

    /// <summary>Takes the point unless it is too near the last. The first two are taken wherever they are.</summary>
    public bool TryAdd(Vector3 point, float minDistance)
    {
        if (_points.Count >= 2)
        {
            var step = Vector3.Distance(point, _points[^1]);
            if (!(step > minDistance))
                return false;
            _currentDistance += step;
        }
        _points.Add(point);
        return true;
    }

    /// <summary>Drops the oldest point of a trail that is too long.</summary>
    public void Shorten(float maxDistance)
    {
        if (_points.Count <= 2 || _currentDistance <= maxDistance)
            return;
        _currentDistance -= Vector3.Distance(_points[0], _points[1]);
        _points.RemoveAt(0);
    }

    /// <summary>Where the newest segment crosses an older one, the oldest first.</summary>
    public Crossing? FindCrossing()
    {
        for (var segment = 0; segment < _points.Count - 3; segment++)
        {
            var (a1, a2) = (_points[^2].AsVector2(), _points[^1].AsVector2());
            var (b1, b2) = (_points[segment + 1].AsVector2(), _points[segment].AsVector2());
            if (PetTools.CheckLinesIntersect(a1, a2, b1, b2) && PetTools.GetLinesIntersectPoint(a1, a2, b1, b2) is { } point)
                return new Crossing(segment, new Vector3(point, _points[^2].Z));
        }
        return null;
    }

    /// <summary>Whether the point lies within the whole trail, closed from its end to its start.</summary>
    public bool Encloses(Vector3 point) =>
        PetTools.PointInPolygon(point.AsVector2(), [.. _points.Select(corner => corner.AsVector2())], _points.Count);

    /// <summary>The closed line from the crossing round to the crossing.</summary>
    public Vector3[] LoopAt(Crossing crossing) => [crossing.Point, .. Points[(crossing.Segment + 1)..^1], crossing.Point];

    /// <summary>Drops the loop; the trail goes on from the crossing.</summary>
    public void CutAt(Crossing crossing)
    {
        CollectionsMarshal.SetCount(_points, crossing.Segment);
        _points.Add(crossing.Point);
        _currentDistance = _points.Zip(_points.Skip(1), Vector3.Distance).Sum();
    }

    public void Clear()
    {
        _points.Clear();
        _currentDistance = 0;
    }

    /// <param name="Segment">The index of the crossed segment's older end.</param>
    public readonly record struct Crossing(int Segment, Vector3 Point);
}
