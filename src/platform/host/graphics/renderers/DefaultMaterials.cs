namespace Host;

/// <summary>The materials that renderers share until they are given their own.</summary>
internal static class DefaultMaterials
{
    public static Material Sprite => RunState.Of<Made>().Sprite ??= new Material(Shader.Sprite);

    public static Material Lit => RunState.Of<Made>().Lit ??= new Material(Shader.Lit);

    private sealed class Made
    {
        public Material? Sprite;
        public Material? Lit;
    }
}
