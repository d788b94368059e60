namespace Framework;

/// <summary>Switches the fog.</summary>
[ScriptVisible]
public static class FogSetter
{
    /// <summary>
    /// Mode 0 is no fog; 1 is linear from the first distance to the second; 2 and 3 are exponential and exponential squared,
    /// with a density. A text that is no colour leaves the colour as it is.
    /// </summary>
    public static void SetFog(int mode, string? colorStr = null, float param1 = 0, float param2 = 0)
    {
        var air = Atmosphere.Current;
        air.Fog = mode > 0;
        if (!air.Fog)
            return;
        air.FogMode = (FogMode)mode;
        if (air.FogMode == FogMode.Linear)
            (air.FogStart, air.FogEnd) = (param1, param2);
        else
            air.FogDensity = param1;
        if (Color.TryParse(colorStr, out var color))
            air.FogColor = color;
    }
}
