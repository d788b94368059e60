namespace Framework;

/// <summary>An artist's tool: scales the intensity, hue, saturation and value of some lights, and undoes that.</summary>
public sealed class LightTool_ForArtist : SceneScript
{
    public float IntensityPercent = 1, ColorHPercent = 1, ColorSPercent = 1, ColorVPercent = 1;
    public List<Light> lights = [];

    /// <summary>The state of the tool's panel.</summary>
    public ColorType colortype;

    public Color targetColor;
    public float offsetR, offsetG, offsetB, offsetH, offsetS, offsetV;

    public enum ColorType
    {
        RGB,
        HSV,
    }

    public void Go()
    {
        Scale(factor => factor);
        HostConsole.Log($"对{lights.Count}个灯操作成功！");
    }

    /// <summary>A factor of 0 cannot be undone, and is left out.</summary>
    public void Revert()
    {
        Scale(factor => factor == 0 ? 1 : 1 / factor);
        HostConsole.Log($"还原了{lights.Count}个灯！");
    }

    private void Scale(Func<float, float> by)
    {
        lights.RemoveAll(light => light is not { IsAlive: true });
        foreach (var light in lights)
        {
            var (hue, saturation, value) = light.Color.ToHsv();
            light.Intensity *= by(IntensityPercent);
            light.Color = Color.FromHsv(hue * by(ColorHPercent), saturation * by(ColorSPercent), value * by(ColorVPercent));
        }
    }
}
