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

    /// <summary>For a directional light the way towards it and 0; for a point light its place and one over its range.</summary>
    internal Vector4[] LightPlaces { get; } = new Vector4[MostLights];

    internal Vector4[] LightColors { get; } = new Vector4[MostLights];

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
        using var ranked = ScratchList<(float Remoteness, int Index)>.Rent();
        for (var i = 0; i < lights.Count; i++)
        {
            if (Layers.MaskHolds(cullingMask, lights[i].Node.Layer))
                ranked.Items.Add((lights[i].Kind == LightKind.Point ? Vector3.Distance(lights[i].Transform.Position, Eye) : -1, i));
        }
        ranked.Items.Sort();

        Array.Fill(LightPlaces, Vector4.UnitY);
        Array.Clear(LightColors);
        for (var i = 0; i < Math.Min(ranked.Items.Count, MostLights); i++)
        {
            var light = lights[ranked.Items[i].Index];
            LightColors[i] = light.Color.AsVector() * light.Intensity;
            LightPlaces[i] = light.Kind == LightKind.Point
                ? new Vector4(light.Transform.Position, 1 / MathF.Max(light.Range, 1e-4f))
                : new Vector4(-light.Transform.Forward, 0);
        }
    }
}
