namespace Host;

/// <summary>What all the draws of one camera, or of one stage on the screen, have in common.</summary>
public sealed class View
{
    internal const int MostLights = 4;

    private Matrix4x4 _offsetToClip;

    internal Vector3 Eye { get; private set; }

    internal Vector3 Forward { get; private set; }

    /// <summary>Flat views have no depth test and no fog.</summary>
    internal bool IsFlat { get; private set; }

    internal int LightCount { get; private set; }

    /// <summary>
    /// A row for each light: the way towards a directional one and 0, or a point light's place and one over its range.
    /// </summary>
    internal Matrix4x4 LightPlaces { get; private set; }

    internal Matrix4x4 LightColors { get; private set; }

    /// <summary>The eye is taken off first, so that things far from the origin do not tremble.</summary>
    internal Matrix4x4 ToClip(Matrix4x4 localToWorld)
    {
        localToWorld.Translation -= Eye;
        return localToWorld * _offsetToClip;
    }

    /// <summary>Looks at the rectangle from the origin to (width, height), with no limit in z.</summary>
    internal View LookAtRectangle(float width, float height)
    {
        _offsetToClip = Matrix4x4.CreateScale(2 / width, 2 / height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);
        (Eye, Forward, IsFlat) = (Vector3.Zero, Vector3.UnitZ, true);
        return this;
    }

    internal View LookThrough(Camera camera, List<Light> lights)
    {
        _offsetToClip = camera.ViewRotation * camera.Projection;
        (Eye, Forward, IsFlat) = (camera.Transform.Position, camera.Transform.Forward, false);
        ChooseLights(lights, camera.CullingMask);
        return this;
    }

    private void ChooseLights(List<Light> lights, int cullingMask)
    {
        using var ranked = ScratchList.Rent<(float Remoteness, int Index)>();
        for (var i = 0; i < lights.Count; i++)
        {
            var remoteness = lights[i].Kind == LightKind.Point ? Vector3.Distance(lights[i].Transform.Position, Eye) : -1;
            if (Layers.MaskHolds(cullingMask, lights[i].Node.Layer))
                ranked.Items.Add((remoteness, i));
        }
        ranked.Items.Sort();

        LightCount = Math.Min(ranked.Items.Count, MostLights);
        for (var i = 0; i < LightCount; i++)
        {
            var light = lights[ranked.Items[i].Index];
            LightColors = LightColors.WithRow(i, light.Color.AsVector() * light.Intensity);
            LightPlaces = LightPlaces.WithRow(i, light.Kind == LightKind.Point
                ? new Vector4(light.Transform.Position, 1 / MathF.Max(light.Range, 1e-4f))
                : new Vector4(-light.Transform.Forward, 0));
        }
    }
}
