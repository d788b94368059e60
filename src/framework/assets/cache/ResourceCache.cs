namespace Framework;

/// <summary>The registry through which every game file is loaded: one handle for each resource path.</summary>
[ScriptVisible]
public sealed partial class ResourceCache : Singleton<ResourceCache>
{
    public ResourceLoadMode resLoadMode { get; private set; }
}
