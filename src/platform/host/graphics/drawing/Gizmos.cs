namespace Host;

/// <summary>Debug lines that show over the picture for one frame, in the editor only.</summary>
[ScriptVisible]
public static class Gizmos
{
    private const int CircleSegments = 32;

    private static GizmoLines Lines => RunState.Of<GizmoLines>();

    /// <summary>The colour of the lines that follow; white at the start of a frame.</summary>
    public static Color Color
    {
        get => Lines.Color;
        set => Lines.Color = value;
    }

    /// <summary>Draws a line in the world, as the main camera sees it.</summary>
    public static void DrawLine(Vector3 from, Vector3 to)
    {
        if (Camera.Main is { } camera)
            DrawLine(from, to, camera);
    }

    /// <summary>Draws a line as that camera sees it. Without a camera the points are pixels, as on an overlay canvas.</summary>
    public static void DrawLine(Vector3 from, Vector3 to, Camera? camera)
    {
        if (Application.IsEditor)
            Lines.Add(from, to, camera);
    }

    public static void DrawWireCube(Vector3 center, Vector3 size)
    {
        Vector3 Corner(int bits) => center + size * (new Vector3(bits & 1, (bits >> 1) & 1, bits >> 2) - new Vector3(0.5f));

        for (var corner = 0; corner < 8; corner++)
        {
            for (var axis = 1; axis < 8; axis *= 2)
            {
                if ((corner & axis) == 0)
                    DrawLine(Corner(corner), Corner(corner | axis));
            }
        }
    }

    public static void DrawWireSphere(Vector3 center, float radius)
    {
        DrawCircle(center, Vector3.UnitX * radius, Vector3.UnitY * radius);
        DrawCircle(center, Vector3.UnitY * radius, Vector3.UnitZ * radius);
        DrawCircle(center, Vector3.UnitZ * radius, Vector3.UnitX * radius);
    }

    private static void DrawCircle(Vector3 center, Vector3 across, Vector3 up)
    {
        var last = center + across;
        for (var i = 1; i <= CircleSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / CircleSegments);
            DrawLine(last, last = center + across * cos + up * sin);
        }
    }
}
