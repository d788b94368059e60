using System.Globalization;
using Framework;

namespace PjVumo;

/// <summary>
/// Ready-made tweens. Each ends with what it animates, and calls the function, if one is given, when it completes.
/// </summary>
[ScriptVisible]
public static class TweenHelper
{
    private const float ZoomSeconds = 0.3f;
    private const float PopInScale = 0.7f;

    /// <summary>Calls the function with each value of an even count from start to end, and not at completion.</summary>
    public static Tween UpdateValue(
        float startValue, float endValue, float time, LuaFunction luaHandler, LuaTable? luaHandlerTarget) =>
        Tweens.Float(startValue, endValue, time, new LuaHandlerEntry(luaHandler, luaHandlerTarget).Call).SetEase(Ease.Linear);

    /// <summary>Fades the node and everything below it.</summary>
    public static Tween ChangeAlpha(
        SceneNode go, float startValue, float endValue, float time, LuaFunction? luaHandler =
            null, LuaTable? luaHandlerTarget = null)
    {
        SetRendererMaterialAlpha(go, startValue);
        var fade = Tweens.Float(startValue, endValue, time, alpha => SetRendererMaterialAlpha(go, alpha));
        return Calling(fade.SetTarget(go.Transform), luaHandler, luaHandlerTarget);
    }

    /// <summary>Tints the node and everything below it from one grey to another.</summary>
    public static Tween ChangeColor(
        SceneNode go, float startValue, float endValue, float time, LuaFunction? luaHandler =
            null, LuaTable? luaHandlerTarget = null)
    {
        var tint = Tweens.Float(startValue, endValue, time, grey => SetRendererMaterialColor(go, new Color(grey, grey, grey)));
        return Calling(tint.SetTarget(go.Transform), luaHandler, luaHandlerTarget);
    }

    /// <summary>Pops the node in, whatever the time scale is.</summary>
    public static Tween ZoomEffect(SceneNode go, LuaFunction? luaHandler, LuaTable? luaHandlerTarget) =>
        ZoomScale(go, PopInScale, 1, luaHandler, luaHandlerTarget).SetEase(Ease.OutBack);

    /// <summary>The same as <see cref="ChangeTextValue"/>.</summary>
    public static Tween ZoomEffect(
        Text txt, float startValue, float endValue, float time, LuaFunction? luaHandler, LuaTable? luaHandlerTarget) =>
        ChangeTextValue(txt, startValue, endValue, time, luaHandler, luaHandlerTarget);

    public static Tween ZoomScale(
        SceneNode go, float startScale, float endScale, LuaFunction? luaHandler, LuaTable? luaHandlerTarget)
    {
        TFUtil.SetScale(go, startScale);
        return ZoomScale(go, endScale, luaHandler, luaHandlerTarget);
    }

    /// <summary>Scales the node evenly in 0.3 s, whatever the time scale is.</summary>
    public static Tween ZoomScale(SceneNode go, float endScale, LuaFunction? luaHandler, LuaTable? luaHandlerTarget) =>
        Calling(Tweens.Scale(go.Transform, new Vector3(endScale), ZoomSeconds).SetEase(Ease.Linear).SetUnscaled(),
            luaHandler, luaHandlerTarget);

    /// <summary>Counts a text from one number to another, rounded down.</summary>
    public static Tween ChangeTextValue(
        Text txt, float startValue, float endValue, float time, LuaFunction? luaHandler = null, LuaTable? luaHandlerTarget = null)
    {
        var count = Tweens.Float(startValue, endValue, time, value =>
            txt.Content = ((long)MathF.Floor(value)).ToString(CultureInfo.InvariantCulture));
        return Calling(count.SetTarget(txt), luaHandler, luaHandlerTarget);
    }

    public static Tween ChangeSliderValue(
        Slider slider, float startValue, float endValue, float time, LuaFunction? luaHandler =
            null, LuaTable? luaHandlerTarget = null) =>
        Calling(Tweens.Float(startValue, endValue, time, value => slider.Value = value).SetTarget(slider),
            luaHandler, luaHandlerTarget);

    public static Tween ChangeFillAmount(Image image, float endValue, float duration) => Tweens.Fill(image, endValue, duration);

    /// <summary>
    /// Sets the alpha of the node's own skeleton if it has one; otherwise of a UI node's canvas renderers, or else of its
    /// renderers' own materials, inactive ones included.
    /// </summary>
    public static void SetRendererMaterialAlpha(SceneNode go, float alpha)
    {
        if (go.GetComponent<AnimatedSkeleton>() is { Data: not null, Skeleton: var skeleton })
            skeleton.Color = skeleton.Color with { A = alpha };
        else if (go.Pane is null)
            SceneNodeUtil.ForEach(go, alpha,
                static (Renderer renderer, float a) => renderer.Material.Color = renderer.Material.Color with { A = a });
        else
            SceneNodeUtil.ForEach(go, alpha, static (CanvasRenderer renderer, float a) => renderer.Alpha = a);
    }

    /// <summary>
    /// Sets the colour of a UI node's canvas renderers, or else of its renderers' own materials, inactive ones included.
    /// </summary>
    public static void SetRendererMaterialColor(SceneNode go, Color color)
    {
        if (go.Pane is null)
            SceneNodeUtil.SetRendererMaterialColor(go, color);
        else
            SceneNodeUtil.ForEach(go, color, static (CanvasRenderer renderer, Color tint) => renderer.Color = tint);
    }

    private static Tween Calling(Tween tween, LuaFunction? luaHandler, LuaTable? luaHandlerTarget) =>
        luaHandler is null ? tween : tween.OnComplete(new LuaHandlerEntry(luaHandler, luaHandlerTarget).Call);
}
