namespace Framework;

/// <summary>Layer masks, in which bit n stands for layer n.</summary>
[ScriptVisible]
public static class LayerUtil
{
    public static int GetLayerMask(params string[] names) => Layers.GetMask(names);

    public static int GetLayerMask(params int[] layers) => GetLayerMaskUnion(Array.ConvertAll(layers, layer => 1 << layer));

    public static int GetLayerMaskUnion(params int[] layerMasks) => layerMasks.Aggregate(0, (union, mask) => union | mask);

    public static int NameToLayer(string name) => Layers.NameToLayer(name);
}
