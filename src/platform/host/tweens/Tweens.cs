namespace Host;

/// <summary>Starts tweens. One takes its first step in the tween stage that follows; durations are in seconds.</summary>
[ScriptVisible]
public static class Tweens
{
    public static Tween Float(float from, float to, float duration, Action<float> setValue) =>
        Start(duration, progress => setValue(float.Lerp(from, to, progress)));

    public static Tween Color(Color from, Color to, float duration, Action<Color> setValue) =>
        Start(duration, progress => setValue(from * (1 - progress) + to * progress));

    /// <summary>Tweens the local scale from what it is now. The transform is the tween's target.</summary>
    public static Tween Scale(Transform transform, Vector3 to, float duration)
    {
        var from = transform.LocalScale;
        return Start(duration, progress => transform.LocalScale = Vector3.Lerp(from, to, progress)).SetTarget(transform);
    }

    /// <summary>Tweens how much of an image is filled, from what it is now. The image is the tween's target.</summary>
    public static Tween Fill(Image image, float to, float duration) =>
        Float(image.FillAmount, to, duration, amount => image.FillAmount = amount).SetTarget(image);

    /// <summary>Kills, or completes, every tween with this target.</summary>
    public static void KillByTarget(object target, bool complete = false)
    {
        var running = RunState.Of<Running>().All;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (target.Equals(running[i].Target))
                running[i].Kill(complete);
        }
    }

    private static Tween Start(float duration, Action<float> apply)
    {
        var tween = new Tween(duration, apply);
        RunState.Of<Running>().All.Add(tween);
        return tween;
    }

    private sealed class Running
    {
        public Running() => Engine.Current.Schedule(FramePhase.Tweens, Advance);

        public List<Tween> All { get; } = [];

        private void Advance()
        {
            for (int i = 0, count = All.Count; i < count; i++)
                All[i].Advance();
            All.RemoveAll(static tween => !tween.IsActive);
        }
    }
}
