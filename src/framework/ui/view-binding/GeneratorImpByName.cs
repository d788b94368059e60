/// <summary>
/// A piece of a node's name, and what is fetched for it: a kind of control or, without one, a component by name.
/// </summary>
[Stored]
public sealed class GeneratoraTagItem
{
    public DefaultUIType defaultType;
    public string tagName = "";
    public string componentName = "";
    public string nameSuffix = "";

    internal bool IsIncomplete => string.IsNullOrEmpty(tagName) || string.IsNullOrEmpty(nameSuffix)
        || (defaultType == DefaultUIType.None && string.IsNullOrEmpty(componentName));
}

/// <summary>Generates a line for every tag in the name of every node, active or not.</summary>
public sealed class GeneratorImpByName : IGenerator
{
    public List<GeneratoraTagItem> Tags { get; set; } = [];

    public void Generate(SceneNode node, List<string> result)
    {
        if (Tags.Count == 0)
            throw new UIGeneratorException(UIGenerateErrorCode.Tag2GenerateListIsEmpty);
        if (Tags.FindIndex(tag => tag.IsIncomplete) is >= 0 and var incomplete)
            throw new UIGeneratorException(UIGenerateErrorCode.Tag2GenerateItemHasEmpty, $"出错item的index为{incomplete}");
        result.AddRange(node.GetComponentsInChildren<Transform>(includeInactive: true).SelectMany(LinesOf));
    }

    private IEnumerable<string> LinesOf(Transform node)
    {
        var stripped = Tags.Aggregate(node.Name, (name, tag) => name.Replace(tag.tagName, ""));
        return Tags.Where(tag => node.Name.Contains(tag.tagName)).Select(tag => tag.defaultType == DefaultUIType.None
            ? UIGeneratorTool.ComponentLine(stripped + tag.nameSuffix, tag.componentName, node)
            : UIGeneratorTool.GetterLine(stripped + tag.nameSuffix, tag.defaultType, node));
    }
}
