namespace Host;

/// <summary>Work that runs on a worker thread and ends on the main thread, at the start of a frame.</summary>
[ScriptVisible]
public abstract class BackgroundOperation : IDisposable
{
    private readonly CancellationTokenSource _cancellation = new();

    /// <summary>Whether the work has ended, well or badly.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Why the work failed; none while it runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>What a routine yields to go on when the work has ended.</summary>
    [ScriptHidden]
    public Wait Completion => Wait.Until(() => IsDone);

    /// <summary>Abandons work that has not ended. The result of work that has ended stays.</summary>
    public void Dispose()
    {
        _cancellation.Cancel();
        Finish(() => throw new OperationCanceledException("The request was abandoned."));
        GC.SuppressFinalize(this);
    }

    /// <param name="work">Runs on a worker, and answers the last step, which runs on the main thread.</param>
    private protected void Start(Func<CancellationToken, Task<Action>> work)
    {
        var (engine, workers) = (Engine.Current, RunState.Of<Workers>());
        workers.Running.AddCount();
        Task.Run(async () =>
        {
            using var either = CancellationTokenSource.CreateLinkedTokenSource(_cancellation.Token, workers.Quit.Token);
            Action lastStep;
            try
            {
                lastStep = await work(either.Token);
            }
            catch (Exception error)
            {
                lastStep = () => throw error;
            }
            engine.Post(() => Finish(lastStep));
            workers.Running.Signal();
        });
    }

    private void Finish(Action lastStep)
    {
        if (IsDone)
            return;
        try
        {
            lastStep();
        }
        catch (Exception error)
        {
            Error = error.Message;
        }
        IsDone = true;
    }

    private sealed class Workers : IDisposable
    {
        private static readonly TimeSpan LongestWaitAtQuit = TimeSpan.FromSeconds(5);

        public readonly CancellationTokenSource Quit = new();
        public readonly CountdownEvent Running = new(initialCount: 1);

        public void Dispose()
        {
            Quit.Cancel();
            Running.Signal();
            Running.Wait(LongestWaitAtQuit);
        }
    }
}
