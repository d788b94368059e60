/// <summary>The template for a plain node.</summary>
public sealed class UIGoElement(UICreatorType uiType) : IUIType(uiType, DefaultUIType.SceneNode, "Go");

/// <summary>The template for an image.</summary>
public sealed class UIImageElement(UICreatorType uiType) : IUIType(uiType, DefaultUIType.Image, "Img");

/// <summary>The template for a text.</summary>
public sealed class UITextElement(UICreatorType uiType) : IUIType(uiType, DefaultUIType.Text, "Txt");

/// <summary>The templates for a button.</summary>
public sealed class UIButtonElement(UICreatorType uiType) : IUIType(uiType, DefaultUIType.Button, "Btn")
{
    public override void InitEventType() => EvenetType = ButtonEvent.AddClickListener;

    public override string GetFuncName() => EvenetType is ButtonEvent.AddClickListener ? "_onClick<uGoName>" : "";
}

/// <summary>The templates for a slider.</summary>
public sealed class UISliderElement(UICreatorType uiType) : IUIType(uiType, DefaultUIType.Slider, "Slider")
{
    public override void InitEventType() => EvenetType = SliderEvent.AddOnValueChanged;

    public override string GetFuncName() => EvenetType is SliderEvent.AddOnValueChanged ? "_on<uGoName>ValueChange" : "";
}

/// <summary>The templates for a toggle.</summary>
public sealed class UIToggleElement(UICreatorType uiType) : IUIType(uiType, DefaultUIType.Toggle, "Toggle")
{
    public override void InitEventType() => EvenetType = ToggleEvent.AddOnValueChanged;

    public override string GetFuncName() => EvenetType is ToggleEvent.AddOnValueChanged ? "_on<uGoName>ValueChange" : "";
}

/// <summary>The templates for an input field.</summary>
public sealed class UIIptElement(UICreatorType uiType) : IUIType(uiType, DefaultUIType.InputField, "Ipt")
{
    public override void InitEventType() => EvenetType = InputEvent.AddOnValueChanged;

    public override string GetFuncName() => EvenetType switch
    {
        InputEvent.AddOnValueChanged => "_on<uGoName>ValueChange",
        InputEvent.AddOnEndEdit => "_on<uGoName>EndEdit",
        _ => "",
    };
}
