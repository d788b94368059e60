namespace Host;

/// <summary>A component of the UI. It gives its node a pane.</summary>
[ScriptVisible]
public abstract class Widget : SceneScript
{
    public Pane Pane => (Pane)Transform;

    protected override void OnAttach() => Node.EnsurePane();

    /// <summary>Stores a property's value, and answers whether it is another than before.</summary>
    protected internal static bool Change<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return false;
        property = value;
        return true;
    }
}
