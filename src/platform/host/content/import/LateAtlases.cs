namespace Host;

/// <summary>Lets a template be loaded before the atlas of its sprites, which stay clear until someone supplies it.</summary>
public static class LateAtlases
{
    internal const string Extension = ".spriteatlas";

    /// <summary>
    /// Raised with an atlas's name and the way to answer, when a sprite of it is needed and its bundle is not open.
    /// </summary>
    public static event Action<string, Action<SpriteAtlas>>? Requested
    {
        add => RunState.Of<State>().Requested += value;
        remove => RunState.Of<State>().Requested -= value;
    }

    /// <summary>A sprite that will turn into the real one; none if nobody is there to supply atlases.</summary>
    internal static Sprite? StandInFor(string atlasPath, string spriteName)
    {
        var state = RunState.Of<State>();
        if (state.Requested is null)
            return null;
        var standIn = new Sprite(state.Clear) { Name = spriteName };
        var name = Path.GetFileNameWithoutExtension(atlasPath);
        // One request serves all the sprites of an import. A later import asks again, in case the first got no answer.
        if (state.Unasked.TryAdd(name, []))
            Engine.Current.Post(() => Ask(state, name));
        state.Unasked[name].Add(standIn);
        return standIn;
    }

    private static void Ask(State state, string name)
    {
        state.Unasked.Remove(name, out var standIns);
        state.Requested?.Invoke(name, atlas =>
        {
            foreach (var standIn in standIns!.Where(standIn => standIn.IsAlive))
            {
                if (atlas.GetSprite(standIn.Name) is { } real)
                    standIn.Become(real);
                else
                    HostConsole.LogError($"The atlas '{name}' has no sprite '{standIn.Name}'.");
            }
            foreach (var image in Scenes.FindAll<Image>().Where(image => standIns!.Contains(image.ShownSprite!)))
                image.SetAllDirty();
        });
    }

    private sealed class State
    {
        public readonly Texture2D Clear = new(1, 1);
        public readonly Dictionary<string, List<Sprite>> Unasked = [];
        public Action<string, Action<SpriteAtlas>>? Requested;
    }
}
