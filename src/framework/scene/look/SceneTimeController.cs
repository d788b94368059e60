namespace Framework;

/// <summary>Gives the shaders and the fog the colours of an hour of the day, or of the weather.</summary>
[ScriptVisible]
public sealed class SceneTimeController : Singleton<SceneTimeController>
{
    private const string TexLerpProperty = "_DayNightTexLerp";
    private const string NightColorProperty = "_NightColor";
    private const float FadeSeconds = 5;

    public SceneTimeSetting? setting;

    /// <summary>The hour.</summary>
    public float time;

    private bool isWeather;
    private Color startColor;
    private Tween? tween;

    private SceneTimeSetting? LiveSetting => setting is { IsAlive: true } ? setting : null;

    /// <summary>Sets the hour. With a tween, the night colour takes five seconds to come from the last weather colour.</summary>
    public void SetTime(float time, bool needTween = false)
    {
        this.time = time % 24;
        ApplyBlendAndFog();
        if (isWeather)
            return;
        tween?.Kill(); // It would go on painting over the new colour, and end on the old one.
        var nightColor = LiveSetting?.color.Evaluate(this.time / 24) ?? Color.White;
        if (needTween)
            tween = Tweens.Color(startColor, nightColor, FadeSeconds, SetNightColor);
        else
            SetNightColor(nightColor);
    }

    /// <summary>Holds the night colour at this one, whatever the hour.</summary>
    public void SetWeatherColor(string colorStr)
    {
        (isWeather, startColor) = (true, ColorUtil.ParseColor(colorStr));
        tween?.Kill();
        ApplyBlendAndFog();
        SetNightColor(LiveSetting is null ? Color.White : startColor);
    }

    /// <summary>Fades from the weather colour back to that of the hour.</summary>
    public void ClearWeatherColor()
    {
        if (!isWeather)
            return;
        isWeather = false;
        SetTime(time, needTween: true);
    }

    private static void SetNightColor(Color color) => Shader.Globals.SetColor(NightColorProperty, color);

    private void ApplyBlendAndFog()
    {
        Shader.Globals.SetFloat(TexLerpProperty, LiveSetting?.texLerp.Evaluate(time / 24) ?? 0);
        Atmosphere.Current.FogColor = LiveSetting?.fogColor.Evaluate(time / 24) ?? Color.Clear;
    }
}
