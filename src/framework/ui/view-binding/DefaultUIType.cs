/// <summary>The kinds of control that a view's script has a getter for.</summary>
public enum DefaultUIType
{
    None,
    SceneNode,
    Button,
    Text,
    Image,
    InputField,
    Toggle,
    ScrollRect,
    Slider,
}
