/// <summary>The kinds of element that an author can pick.</summary>
[Flags]
public enum UICreatorType
{
    None = 0,
    SceneNode = 1,
    Button = 2,
    Text = 4,
    Image = 8,
    InputField = 16,
    Toggle = 32,
    ScrollRect = 64,
    Slider = 128,
    All = -1,
}

/// <summary>
/// The line templates for one kind of control. An editor fills in their placeholders, which are in angle brackets.
/// </summary>
public abstract class IUIType
{
    private readonly DefaultUIType _fetchedAs;

    public string UIName;

    /// <summary>For the editor: whether the author wants the line that binds the event.</summary>
    public bool isBindEvents;

    protected IUIType(UICreatorType uiType, DefaultUIType fetchedAs, string suffixName)
    {
        (UIType, UIName, _fetchedAs, SuffixName) = (uiType, uiType.ToString(), fetchedAs, suffixName);
        InitEventType();
    }

    public UICreatorType UIType { get; }

    /// <summary>What follows the node's name in the name of the script's field.</summary>
    public string SuffixName { get; set; }

    /// <summary>The event to bind; its name is that of the control's method.</summary>
    public Enum? EvenetType { get; set; }

    public bool canGenerateEvents => GetFuncName() is not null;

    public string BuildUI() => $"self._<GoName>{SuffixName} = self:{UIGeneratorTool.enum2GenerateMap[_fetchedAs]}(\"<GoPath>\")";

    public virtual void InitEventType() => EvenetType = null;

    public string BindEvents() => $"self._<GoName>{SuffixName}:{EvenetType}(self.{GetFuncName()},self)";

    /// <summary>The name of the event's handler; none for a kind without events.</summary>
    public virtual string? GetFuncName() => null;
}
