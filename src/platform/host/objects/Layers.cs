namespace Host;

/// <summary>The names of the 32 layers: the built-in ones and those of game.json.</summary>
[ScriptVisible]
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    /// <summary>The mask that holds every layer.</summary>
    public const int Everything = -1;

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string name) => name switch
    {
        "Default" => Default,
        "Ignore Raycast" => IgnoreRaycast,
        "UI" => UI,
        _ => Application.Settings.Layers.GetValueOrDefault(name, -1),
    };

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names) =>
        names.Select(NameToLayer).Where(layer => layer >= 0).Aggregate(0, (mask, layer) => mask | (1 << layer));

    public static bool MaskHolds(int mask, int layer) => (mask & (1 << layer)) != 0;
}
