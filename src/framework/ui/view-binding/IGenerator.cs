/// <summary>Writes the Lua lines with which a view's script fetches its controls.</summary>
public interface IGenerator
{
    /// <summary>Appends the lines for the node and its descendants.</summary>
    void Generate(SceneNode node, List<string> result);
}
