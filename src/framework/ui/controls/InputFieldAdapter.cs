namespace Framework;

/// <summary>An input field for scripts. It refuses characters outside the Basic Multilingual Plane, such as emoji.</summary>
[ScriptVisible]
public sealed class InputFieldAdapter : ControlAdapter<InputFieldAdapter, InputField>
{
    private LuaHandlerEntry? _valueChangedHandler;
    private LuaHandlerEntry? _endEditHandler;

    public InputField input => Control;

    public string GetText() => input.Text;

    public void SetText(string? str) => input.Text = str ?? "";

    /// <summary>A limit that is not positive changes nothing.</summary>
    public void SetCharacterLimit(int limitNum = 0)
    {
        if (limitNum > 0)
            input.CharacterLimit = limitNum;
    }

    /// <summary>The listener gets the text, once for each time that this was called.</summary>
    public void AddOnValueChanged(LuaFunction? luaHandler, LuaTable? luaTarget = null)
    {
        LuaHandlerEntry.Replace(ref _valueChangedHandler, luaHandler, luaTarget);
        input.ValueChanged += text => _valueChangedHandler?.Call(text);
    }

    /// <summary>Removes every such listener of the field, whoever added it.</summary>
    public void RemoveOnValueChanged()
    {
        LuaHandlerEntry.Replace(ref _valueChangedHandler);
        HeldControl?.ClearValueChanged();
    }

    /// <summary>The listener gets the text, once for each time that this was called.</summary>
    public void AddOnEndEdit(LuaFunction? luaHandler, LuaTable? luaTarget = null)
    {
        LuaHandlerEntry.Replace(ref _endEditHandler, luaHandler, luaTarget);
        input.EditEnded += text => _endEditHandler?.Call(text);
    }

    /// <summary>Removes every such listener of the field, whoever added it.</summary>
    public void RemoveOnEndEdit()
    {
        LuaHandlerEntry.Replace(ref _endEditHandler);
        HeldControl?.ClearEditEnded();
    }

    protected override void OnGet() => input.Validator = static (_, _, added) => char.IsSurrogate(added) ? '\0' : added;

    protected override void OnDestroy()
    {
        LuaHandlerEntry.Replace(ref _valueChangedHandler);
        LuaHandlerEntry.Replace(ref _endEditHandler);
        HeldControl?.Validator = null;
    }
}
