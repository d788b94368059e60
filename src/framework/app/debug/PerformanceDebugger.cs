using System.Text;
using Framework;

namespace PjVumo;

/// <summary>
/// An overlay for developers with memory figures, frame rates and lines from scripts. It draws while it records.
/// </summary>
[ScriptVisible]
public sealed class PerformanceDebugger : SingletonSceneScript<PerformanceDebugger>
{
    public const string Key = "PerformanceDebugger";

    private const float BoxWidth = 470;
    private const double RefreshSeconds = 0.5;

    /// <summary>Whether it records.</summary>
    public bool bRun;

    /// <summary>Whether the box is open, or only the button that opens it shows.</summary>
    public bool isShow;

    /// <summary>Nothing is drawn without this.</summary>
    public bool showProfileButton;

    /// <summary>Pixels from the top of the screen.</summary>
    public int yOffset = 100;

    public bool showFPS = true, showMemProfile = true;
    public int fontSize = 16;

    /// <summary>In the editor, outlines the graphics that take clicks.</summary>
    public bool showUIRaycastTarget;

    private readonly List<LuaFunction> debugInfoList = [];
    private PerformanceFigures? _figures;
    private GuiStyle? style;
    private double lastUpdate = double.NegativeInfinity;

    internal string cachedText { get; private set; } = "";

    public void StartRecord() => bRun = true;

    public void StopRecord() => bRun = false;

    /// <summary>Adds a function whose text is shown at the end of the box.</summary>
    public void AddDebugInfo(LuaFunction infoGetter)
    {
        ForgetEndedScripts();
        debugInfoList.Add(infoGetter);
    }

    public void RemoveDebugInfo(LuaFunction infoGetter) => debugInfoList.Remove(infoGetter);

    protected override void OnActivate() => Gui.Drawing += Draw;

    protected override void OnDeactivate() => Gui.Drawing -= Draw;

    protected override void OnFrame()
    {
        if (bRun)
            (_figures ??= new PerformanceFigures()).SampleFrame();
    }

    protected override void OnDrawGizmos()
    {
        if (showUIRaycastTarget)
            ShowRaycastTarget.DrawGizmos();
    }

    private void Draw()
    {
        if (!showProfileButton || !bRun || _figures is null)
            return;
        _figures.SampleDraw();
        if (isShow)
        {
            DrawBox(_figures);
        }
        else if (Gui.Button(new Rect(Screen.Width - 100, yOffset, 100, 30), "Show Profiler"))
        {
            ResourceCache.Instance.Dump(null);
            isShow = true;
        }
    }

    private void DrawBox(PerformanceFigures figures)
    {
        style ??= new GuiStyle { FontSize = fontSize, Padding = 5 };
        if (Time.RealTime - lastUpdate > RefreshSeconds)
            Compose(figures);
        var boxRect = new Rect(Screen.Width - BoxWidth, yOffset, BoxWidth, style.GetHeight(cachedText, BoxWidth));
        Gui.Box(boxRect);
        Gui.Label(boxRect, cachedText, style);
        if (Gui.Button(new Rect(Screen.Width - 120, yOffset + 3, 120, 24), "X"))
            isShow = false;
        if (Gui.Button(new Rect(Screen.Width - 630, yOffset + 3, 120, 200), "强制LuaStateGC"))
            CSGameUtils.LuaStateGC();
        if (Gui.Button(new Rect(Screen.Width - 790, yOffset + 3, 140, 200), "强制ResourceCacheGC"))
            ResourceCache.Instance.DestroyUnusedResources();
    }

    private void Compose(PerformanceFigures figures)
    {
        lastUpdate = Time.RealTime;
        var text = new StringBuilder("Performance Debugger\n________________________________\n");
        if (showMemProfile)
            figures.DescribeMemory(text);
        if (showFPS)
            figures.DescribeFrameRate(text);
        figures.CloseAveragesIfDue();
        ForgetEndedScripts();
        foreach (var getter in debugInfoList.ToArray())
            HostConsole.Guard(() => text.Append(getter.Invoke<string>()).Append('\n'));
        cachedText = text.ToString();
    }

    /// <summary>The overlay outlasts a restart, and each old function would hold its whole state.</summary>
    private void ForgetEndedScripts() => debugInfoList.RemoveAll(getter => !getter.IsAlive);
}
