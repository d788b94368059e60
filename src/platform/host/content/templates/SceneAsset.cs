namespace Host;

/// <summary>A stored scene: a template whose top nodes become the roots of the loaded scene.</summary>
[ScriptVisible]
public sealed class SceneAsset : HostObject
{
    private readonly SceneNode _template;

    internal SceneAsset(SceneNode template) => (_template, Name) = (template, template.Name);

    /// <summary>Replaces the loaded scene with a copy of this one at the start of the next frame.</summary>
    public void Load()
    {
        // Copied now, as the bundle may be gone by then; the copy waits outside the scene.
        var waitingRoom = SceneNode.NewTemplateRoot(Name);
        var copy = _template.Copy(waitingRoom.Transform);
        Scenes.Replace(Name, () =>
        {
            foreach (var root in copy.Transform.ChildList.ToArray())
                root.SetParent(null, worldPositionStays: false);
            waitingRoom.DestroyNow();
        });
    }
}
