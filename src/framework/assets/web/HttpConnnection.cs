namespace Framework;

/// <summary>Receives the body of a successful request, or the error text of a failed one.</summary>
public delegate void HttpConnCallback(bool isSuccess, string msg);

/// <summary>Sends single HTTP requests and reports how each ended.</summary>
[ScriptVisible]
public sealed class HttpConnnection : SingletonSceneScript<HttpConnnection>
{
    /// <summary>Posts the form, or makes a GET without one. The time-out is in seconds of game time.</summary>
    public void RequestWithForm(string url, WebForm? form, HttpConnCallback? callback, float timeout) =>
        StartRoutine(Request(url, form, callback, timeout));

    private static IEnumerator<Wait> Request(string url, WebForm? form, HttpConnCallback? callback, float timeout)
    {
        using var request = (form is null ? WebRequest.Get(url) : WebRequest.Post(url, form)).Send();
        var elapsed = 0f;
        while (!request.IsDone && elapsed <= timeout)
        {
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        var error = request.IsDone ? request.Error : "timeout";
        callback?.Invoke(error is null, error ?? request.Text!);
    }
}
