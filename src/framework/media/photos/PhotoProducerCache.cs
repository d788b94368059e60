namespace Framework;

/// <summary>Pools photo studios by size, and holds the settings that new ones are built with.</summary>
[ScriptVisible]
public sealed class PhotoProducerCache : Singleton<PhotoProducerCache>
{
    private const int AntiAliasing = 2;

    private readonly Dictionary<(int Width, int Height), Stack<PhotoProducer>> _cache = [];
    private readonly Dictionary<(int Width, int Height), int> _capacityDict = [];
    private int _photoCullingLayer;
    private int _photoCullingMask;
    private int _rtDepth = 32;
    private TextureFormat _rtFormat = TextureFormat.Rgba32;
    private Material? _photoMat;

    /// <summary>The layer of the models, and the only one that studios see. Until it is set they see nothing.</summary>
    public void SetCullingLayer(int layer) => (_photoCullingLayer, _photoCullingMask) = (layer, 1 << layer);

    public int GetCullingLayer() => _photoCullingLayer;

    public void SetRenderTextureDepth(int bits) => _rtDepth = bits;

    public void SetRenderTextureFormat(TextureFormat format) => _rtFormat = format;

    /// <summary>How many studios of a size are kept for reuse; none until this is called.</summary>
    public void SetCapacity(int width, int height, int capacity) => _capacityDict[(width, height)] = capacity;

    /// <summary>The material with which new PhotoBase components show their studio.</summary>
    public void SetPhotoMaterial(Material? material) => _photoMat = material;

    public Material? GetPhotoMaterial() => _photoMat;

    /// <summary>A pooled studio, which is inactive and holds its last models, or else a new one. Nil for an empty size.</summary>
    public PhotoProducer? Fetch(int width, int height)
    {
        if (width <= 0 || height <= 0)
            return null;
        while (PoolOf((width, height)).TryPop(out var pooled))
        {
            if (!pooled.targetContainer.IsAlive)
                continue;
            pooled.targetContainer.SetActive(true);
            return pooled;
        }
        return new PhotoProducer(width, height, _photoCullingMask, _rtDepth, _rtFormat, AntiAliasing);
    }

    /// <summary>Keeps the studio if its size has room in the pool, and otherwise destroys it.</summary>
    public void Return(PhotoProducer? producer)
    {
        if (producer is null)
            return;
        var size = (producer.renderTexture.Width, producer.renderTexture.Height);
        var pool = PoolOf(size);
        if (pool.Contains(producer))
            return;
        producer.SetActive(false);
        if (pool.Count < _capacityDict.GetValueOrDefault(size))
            pool.Push(producer);
        else
            producer.Dispose();
    }

    private Stack<PhotoProducer> PoolOf((int, int) size) => _cache.TryGetValue(size, out var pool) ? pool : _cache[size] = [];
}
