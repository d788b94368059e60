namespace Framework;

/// <summary>Keeps out clicks that follow the last too soon and, on a device, those made while another finger is down.</summary>
internal sealed class ClickGate
{
    private float _lastClickTime;

    /// <summary>
    /// The editor's mouse is no touch, and counts as one finger. No finger at all is a script's own click, which the
    /// gate is not there to stop: it keeps out the clicks of a hand that holds the screen with another finger.
    /// </summary>
    public static bool IsOneFinger => Application.IsEditor || Input.TouchCount <= 1;

    public float Interval { get; set; }

    public bool AllowsManyFingers { get; set; }

    public bool IsOpen => Time.GameTime > _lastClickTime + Interval && (AllowsManyFingers || IsOneFinger);

    /// <summary>Answers whether a click passes. One that does shuts the gate for the interval.</summary>
    public bool TryPass()
    {
        if (!IsOpen)
            return false;
        _lastClickTime = Time.GameTime;
        return true;
    }
}
