/// <summary>
/// What went wrong in generating a view's code. The first three are for the window that writes the script file.
/// </summary>
public enum UIGenerateErrorCode
{
    DragFileNameIsEmpty,
    DragFileNameNotExist,
    DragFileIsNotLua,
    GenerateCodeHasEmpty,
    Tag2GenerateListIsEmpty,
    Tag2GenerateItemHasEmpty,

    /// <summary>A node's name, which would become a script's field name, holds characters that no field name may.</summary>
    NodeNameIsNoScriptName,
}

/// <summary>The marks or name tags of a view do not say enough to generate its code.</summary>
public sealed class UIGeneratorException : Exception
{
    public UIGeneratorException(UIGenerateErrorCode code, string? message = null) : base(message) => this.code = code;

    public UIGeneratorException(string message, Exception inner) : base(message, inner) { }

    public UIGenerateErrorCode code { get; }
}
