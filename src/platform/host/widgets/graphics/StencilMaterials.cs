namespace Host;

/// <summary>
/// Shared, counted variants of materials that test or write the stencil buffer. They follow changes of their originals.
/// </summary>
public static class StencilMaterials
{
    private static Cache Current => RunState.Of<Cache>();

    /// <summary>
    /// Takes a reference to the variant. One that writes does so only where its graphic is not fully transparent.
    /// </summary>
    public static Material Add(
        Material baseMaterial, int reference, StencilOperation operation, CompareFunction compare,
        ColorWrites colorWrites = ColorWrites.All, int readMask = 255, int writeMask = 255)
    {
        var recipe = new Recipe(baseMaterial, reference, operation, compare, colorWrites, readMask, writeMask);
        if (!Current.ByRecipe.TryGetValue(recipe, out var variant))
        {
            variant = Current.ByRecipe[recipe] = new Variant(recipe);
            Current.ByMaterial[variant.Material] = variant;
            variant.FollowOriginal();
        }
        variant.References++;
        return variant.Material;
    }

    /// <summary>Gives a reference back. Any other material is ignored.</summary>
    public static void Remove(Material? material)
    {
        if (material is null || !Current.ByMaterial.TryGetValue(material, out var variant) || --variant.References > 0)
            return;
        Current.ByMaterial.Remove(material);
        Current.ByRecipe.Remove(variant.Recipe);
    }

    /// <summary>Gives back the material that is held, and holds the next.</summary>
    public static Material? Replace(ref Material? held, Material? next)
    {
        Remove(held);
        return held = next;
    }

    internal readonly record struct Recipe(
        Material Original, int Reference, StencilOperation Operation, CompareFunction Compare,
        ColorWrites Writes, int ReadMask, int WriteMask);

    internal sealed class Variant(Recipe recipe)
    {
        private (Shader?, int) _followed;

        public Recipe Recipe => recipe;

        public Material Material { get; } = new(recipe.Original);

        public int References { get; set; }

        public void FollowOriginal()
        {
            if (!Widget.Change(ref _followed, (recipe.Original.Shader, recipe.Original.Revision)))
                return;
            Material.Shader = recipe.Original.Shader;
            Material.CopyFrom(recipe.Original);
            Material.SetStencil(
                recipe.Reference, recipe.Operation, recipe.Compare, recipe.Writes, recipe.ReadMask, recipe.WriteMask);
            if (recipe.Operation != StencilOperation.Keep)
                Material.EnableKeyword("ALPHA_CLIP");
        }
    }

    internal sealed class Cache
    {
        public Dictionary<Recipe, Variant> ByRecipe { get; } = [];

        public Dictionary<Material, Variant> ByMaterial { get; } = [];

        public void FollowOriginals()
        {
            foreach (var variant in ByRecipe.Values)
                variant.FollowOriginal();
        }
    }
}
