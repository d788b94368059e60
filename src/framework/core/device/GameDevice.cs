namespace Framework;

/// <summary>Follows the application's life, and at its end closes the connections and saves the preferences.</summary>
public sealed class GameDevice : SceneScript
{
    private const string Green = "#00ff00";

    /// <summary>For any thread: true from the start-up until the quit begins.</summary>
    public static bool isRunning => RunState.Existing<State>()?.IsRunning ?? false;

    /// <summary>For any thread: whether the application is in the foreground.</summary>
    public static bool isFront => RunState.Existing<State>()?.IsFront ?? false;

    /// <summary>Closes every connection. The start-up supplies it: networking stands above the core.</summary>
    public static Action? CloseSockets { get => Current.CloseSockets; set => Current.CloseSockets = value; }

    private static State Current => RunState.Of<State>();

    protected override void OnInit()
    {
        CLogger.ForceLog("Start App", Green);
        Current.IsFront = true;
        Current.IsRunning = true;
    }

    protected override void OnPause(bool paused)
    {
        if (!isRunning)
            return;
        Current.IsFront = !paused;
        CLogger.Log($"GameDevice isFront = {isFront}");
    }

    protected override void OnQuit()
    {
        Current.IsRunning = false; // First, so that the socket threads stop handing work over.
        CLogger.Log("Quit App!", Green);
        WarnOnFailure(CloseSockets);
        WarnOnFailure(LocalStorage.Instance.Save);
    }

    protected override void OnTeardown() => CLogger.Log("Destroy App!", Green);

    private static void WarnOnFailure(Action? step)
    {
        try
        {
            step?.Invoke();
        }
        catch (Exception error)
        {
            CLogger.LogWarn(error);
        }
    }

    private sealed class State
    {
        public volatile bool IsRunning;
        public volatile bool IsFront;
        public Action? CloseSockets;
    }
}
