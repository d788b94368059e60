// The names of the events' values are written into the generated lines.

public enum ButtonEvent
{
    AddClickListener,
}

public enum InputEvent
{
    AddOnValueChanged,
    AddOnEndEdit,
}

public enum SliderEvent
{
    AddOnValueChanged,
}

public enum ToggleEvent
{
    AddOnValueChanged,
}
