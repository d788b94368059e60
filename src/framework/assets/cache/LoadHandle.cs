namespace Framework;

/// <summary>Something that a cache loads once and shares: how its load ended, and how many hold it.</summary>
public abstract class LoadHandle
{
    /// <summary>Whether loading has ended, well or badly.</summary>
    public bool IsDone { get; set; }

    public string? ErrorText { get; set; }

    /// <summary>False once destroyed: the content has gone.</summary>
    public bool IsSuccess => IsDone && string.IsNullOrEmpty(ErrorText) && !IsDestroy;

    public bool IsDestroy { get; protected set; }

    /// <summary>The number of holders, the cache among them.</summary>
    public int RefCount { get; private set; }

    public void Retain() => RefCount++;

    public void Release() => RefCount = Math.Max(RefCount - 1, 0);
}
