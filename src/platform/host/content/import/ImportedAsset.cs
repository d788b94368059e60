namespace Host;

/// <summary>Everything that one file has become: a main object, its parts, and the other files that they use.</summary>
internal sealed class ImportedAsset(AssetStore store, string path, AssetImport import)
{
    /// <summary>Stands between a file and the name of one of its parts in a reference.</summary>
    private const char PartMark = '#';

    private readonly List<HostObject> _objects = [];
    private AssetImport? _import = import;

    public AssetStore Store => store;

    public string Path => path;

    /// <summary>The file's name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(path);

    /// <summary>The file itself and those that are part of it.</summary>
    public required string[] Files { get; init; }

    /// <summary>Whether the bundles that refer to this asset can be loaded without it.</summary>
    public bool BindsLate { get; set; }

    public HostObject Main { get; private set; } = null!;

    public IReadOnlyList<HostObject> Objects => _objects;

    public List<ImportedAsset> References { get; } = [];

    /// <summary>Makes the object a part of this asset: a reference can name it, and it is destroyed with the rest.</summary>
    public T Own<T>(T part) where T : HostObject
    {
        _objects.Add(part);
        return part;
    }

    /// <summary>While importing: the object that a reference such as "ui/icons.spriteatlas#coin" stands for.</summary>
    public HostObject Resolve(string reference, Type type)
    {
        if (type == typeof(Shader) && !System.IO.Path.HasExtension(reference))
            return Shader.Find(reference) ?? throw new ContentException($"there is no built-in shader '{reference}'.");
        var parts = reference.Split(PartMark, 2);
        if (parts is [var atlas, var sprite] && IsUnopenedAtlas(atlas) && LateAtlases.StandInFor(atlas, sprite) is { } standIn)
            return Own(standIn);
        var other = _import!.Get(store.StoreOf(parts[0]), parts[0]);
        if (!References.Contains(other))
            References.Add(other);
        return other.Find(type, parts.ElementAtOrDefault(1)) ?? throw new ContentException($"'{reference}' is no {type.Name}.");
    }

    /// <summary>The part of that name, or else the main object, or the first part or component of it that has the type.</summary>
    public HostObject? Find(Type? type, string? partName = null)
    {
        type ??= typeof(HostObject);
        if (partName is not null)
            return _objects.Find(part => part.Name == partName && type.IsInstanceOfType(part));
        return type.IsInstanceOfType(Main)
            ? Main
            : _objects.Find(type.IsInstanceOfType) ?? (Main as SceneNode)?.GetComponent(type);
    }

    public void Build(AssetBuilder builder)
    {
        try
        {
            Main = builder(this);
            if (Main.Name == "")
                Main.Name = Name;
            if (!_objects.Contains(Main))
                Own(Main);
        }
        catch
        {
            Destroy();
            throw;
        }
        finally
        {
            _import = null;
        }
    }

    public void Destroy()
    {
        foreach (var part in _objects)
            part.DestroyNow();
    }

    private bool IsUnopenedAtlas(string file) =>
        store is BundleFile && file.EndsWith(LateAtlases.Extension, StringComparison.Ordinal) && store.FindStoreOf(file) is null;
}
