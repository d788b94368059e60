using PjVumo;

/// <summary>Keeps punctuation away from the start of the lines of the text on its node, whenever that is rebuilt.</summary>
public sealed class TextPunctuationFix : MeshEffect
{
    public Text? textCom;

    public override void ModifyMesh(UIMesh mesh)
    {
        if (IsActiveAndEnabled)
            StartRoutine(FixAfterFrame());
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        textCom ??= GetComponent<Text>();
    }

    private IEnumerator<Wait> FixAfterFrame()
    {
        HostConsole.Log("Fix");
        yield return Wait.EndOfFrame;
        HostConsole.Log("Fixed");
        if (textCom is { IsAlive: true })
            textCom.Content = TextUtil.GetPunctuationFixedText(textCom.Content, textCom);
    }
}
