namespace Framework;

/// <summary>Moves the list on its node to a position, at once or with a short damped glide.</summary>
public abstract class ListTransition<TList> : Widget where TList : ScrollList
{
    private const float NoTarget = -1;
    private const float NearEnough = 0.001f;

    /// <summary>In units: a list that can hardly scroll would never come near enough in normalised terms.</summary>
    private const float UnseenDistance = 0.05f;

    /// <summary>About how many seconds a glide takes.</summary>
    [Stored]
    public float SmoothTime { get; set; } = 0.05f;

    private protected TList List => field is { IsAlive: true } ? field : field = Required.On<TList>(Node);

    /// <summary>The normalised position on the list's axis that the glide heads for. Outside 0 to 1 there is no glide.</summary>
    private protected float Target { get; set; } = NoTarget;

    /// <summary>Called once, when whichever glide ends next has ended.</summary>
    private protected Action? Arrived { get; set; }

    private protected float FarEnd => List.Direction == ScrollDir.Vertical ? 0 : 1;

    private protected void MoveTo(float normalized, bool glide)
    {
        if (glide)
            Target = Maths.Clamp01(normalized); // The scroll view would pull back from beyond an end, and the glide never arrive.
        else
            List.JumpTo(List.MainAxis, normalized);
    }

    protected override void OnLateFrame()
    {
        if (Target is >= 0 and <= 1)
            Glide(Target);
    }

    private void Glide(float target)
    {
        var (scroll, axis, speed) = (List.Scroll, List.MainAxis, 0f);
        var next = Maths.SmoothDamp(scroll.NormalizedPosition[axis], target, ref speed, SmoothTime, Time.DeltaTime);
        var left = Math.Abs(next - target);
        var hasArrived = left < NearEnough || left * List.ScrollRange < UnseenDistance;
        scroll.Velocity = scroll.Velocity.WithElement(axis, hasArrived ? 0 : speed);
        scroll.NormalizedPosition = scroll.NormalizedPosition.WithElement(axis, hasArrived ? target : next);
        List.OnScrollRectValueChange(scroll.NormalizedPosition);
        if (!hasArrived || Target != target)
            return;
        var arrived = Arrived;
        (Target, Arrived) = (NoTarget, null);
        arrived?.Invoke();
    }
}
