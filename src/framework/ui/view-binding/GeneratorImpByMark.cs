using PjVumo;

/// <summary>Generates the code of every <see cref="UIMark"/> on a node and its active descendants.</summary>
public sealed class GeneratorImpByMark : IGenerator
{
    public void Generate(SceneNode node, List<string> result) =>
        result.AddRange(node.GetComponentsInChildren<UIMark>().Select(mark => mark.GetGenerateCode()));
}
