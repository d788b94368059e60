namespace Framework;

/// <summary>Gives the renderers of its node, and of the active nodes below, a place in the order of drawing.</summary>
public sealed class RenderQueueModifier_ForArtist : SceneScript
{
    public int renderQueue = RenderQueues.Transparent;

    /// <summary>Stored with the scene for the authoring tools.</summary>
    public int shareID = -1, currentID;

    /// <summary>
    /// Saving the queue into the template, and taking that back, are the editor's: a running game changes no template.
    /// </summary>
    public void SaveTemplate()
    {
    }

    /// <inheritdoc cref="SaveTemplate"/>
    public void CancelSave()
    {
    }

    protected override void OnFirstFrame()
    {
        foreach (var renderer in Node.GetComponentsInChildren<Renderer>())
            renderer.Material.RenderQueue = renderQueue;
    }
}
