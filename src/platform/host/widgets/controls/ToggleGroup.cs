namespace Host;

/// <summary>Lets at most one of the toggles that name it be on.</summary>
[ScriptVisible]
public sealed class ToggleGroup : SceneScript
{
    /// <summary>Whether the toggle that is on may be switched off without another going on.</summary>
    [Stored]
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on.</summary>
    public Toggle? Current => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffOthers(Toggle chosen)
    {
        using var members = ScratchList.Rent<Toggle>();
        members.Items.AddRange(Members);
        foreach (var toggle in members.Items)
        {
            if (Enabled && toggle != chosen && chosen.IsOn)
                toggle.Switch(false);
        }
    }
}
