namespace Framework;

/// <summary>
/// One picture from an address. The cache, a running download and each component that shows it count as one holder.
/// </summary>
public sealed class WWWImageResource(string url) : LoadHandle
{
    public string url { get; } = url;

    public Texture2D? tex2D { get; internal set; }

    /// <summary>When it was last asked for, by the cache's count of requests.</summary>
    internal long LastRequest { get; set; }

    public void Destroy()
    {
        IsDestroy = true;
        tex2D?.Destroy();
        tex2D = null;
    }
}
