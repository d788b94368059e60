namespace Host;

/// <summary>A call that a clip makes at a moment, to every component of its node that has a method of that name.</summary>
[ScriptVisible, Stored]
public sealed class AnimationEvent : ITimed
{
    [Stored]
    public float Time { get; set; }

    /// <summary>The method, which takes this event, one of its values, or nothing.</summary>
    [Stored]
    public string FunctionName { get; set; } = "";

    [Stored]
    public string Text { get; set; } = "";

    [Stored]
    public float Float { get; set; }

    [Stored]
    public int Int { get; set; }

    [Stored]
    public HostObject? Object { get; set; }

    internal void SendTo(SceneNode node)
    {
        foreach (var argument in (ReadOnlySpan<object?>)[this, Text, Float, Int, Object])
        {
            if (!node.IsAlive || node.SendMessage(FunctionName, argument))
                return;
        }
    }
}
