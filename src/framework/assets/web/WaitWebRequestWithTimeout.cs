namespace Framework;

/// <summary>
/// What a routine yields to wait for a web request, but no longer than a time-out in real time. The request runs on.
/// </summary>
public sealed class WaitWebRequestWithTimeout(WebRequest request, float timeout)
{
    private readonly double waitTime = Time.RealTime + timeout;

    public bool keepWaiting => !request.IsDone && Time.RealTime < waitTime;

    public static implicit operator Wait(WaitWebRequestWithTimeout wait) => Wait.Until(() => !wait.keepWaiting);
}

/// <summary>Sends a web request from a routine.</summary>
public static class WebRequestExtensions
{
    public static WaitWebRequestWithTimeout SendWebRequestWithTimeout(this WebRequest request, float timeout) =>
        new(request.Send(), timeout);
}
