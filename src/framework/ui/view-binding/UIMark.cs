namespace PjVumo;

public enum UIMarkType
{
    DefaultUIElement,
    CustomUIElement,
}

/// <summary>One line of a custom mark: a component by name or, without one, a kind of control.</summary>
[Stored]
public sealed class UIMarkItem
{
    public DefaultUIType UIType;
    public string CustomName = "";
    public string ComponentName = "";
}

/// <summary>Marks a node of a view's template as one that the view's script fetches.</summary>
public sealed class UIMark : Component
{
    /// <summary>The first of these that the node carries decides what a default mark fetches.</summary>
    private static readonly (Type Control, DefaultUIType Kind)[] DefaultUITypes =
    [
        (typeof(Button), DefaultUIType.Button),
        (typeof(Text), DefaultUIType.Text),
        (typeof(InputField), DefaultUIType.InputField),
        (typeof(Slider), DefaultUIType.Slider),
        (typeof(Toggle), DefaultUIType.Toggle),
        (typeof(ScrollView), DefaultUIType.ScrollRect),
    ];

    public UIMarkType MarkType;

    /// <summary>The name of the script's field in default mode; empty stands for the node's name.</summary>
    public string CustomName = "";

    public List<UIMarkItem> CustomList = [];

    public string GetGenerateCode() => MarkType switch
    {
        UIMarkType.DefaultUIElement =>
            GetterLine(CustomName, Array.Find(DefaultUITypes, type => GetComponent(type.Control) is not null).Kind),
        UIMarkType.CustomUIElement => string.Join("\r\n", CustomList.Select(LineOf)),
        _ => "",
    };

    private string LineOf(UIMarkItem item) => string.IsNullOrEmpty(item.ComponentName)
        ? GetterLine(item.CustomName, item.UIType)
        : UIGeneratorTool.ComponentLine(FieldName(item.CustomName), item.ComponentName, Transform);

    private string GetterLine(string customName, DefaultUIType kind) => kind != DefaultUIType.None
        ? UIGeneratorTool.GetterLine(FieldName(customName), kind, Transform)
        : throw new UIGeneratorException(UIGenerateErrorCode.GenerateCodeHasEmpty, UIGeneratorTool.FindPath(Transform, false));

    private string FieldName(string customName) => string.IsNullOrEmpty(customName) ? Name : customName;
}
