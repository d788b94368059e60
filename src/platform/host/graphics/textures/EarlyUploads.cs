namespace Host;

/// <summary>
/// Pictures that an import has just made, sent to the device in the frames that follow rather than in the frame that first
/// draws them, so that their pixels leave managed memory soon and a large load never holds all of its pictures twice. A
/// frame sends at most <see cref="BytesPerFrame"/>, which spreads a load's pictures over several frames; a picture that is
/// larger on its own waits for its first draw, as before.
/// </summary>
internal sealed class EarlyUploads
{
    public const long BytesPerFrame = 4 << 20;

    private readonly Queue<WeakReference<Texture2D>> _waiting = [];

    /// <summary>On the main thread, once the picture's settings are made.</summary>
    public static void Add(Texture2D picture)
    {
        if (picture.IsAwaitingDevice && picture.DeviceBytes <= BytesPerFrame)
            RunState.Of<EarlyUploads>()._waiting.Enqueue(new(picture));
    }

    /// <summary>Sends the next pictures in line, up to a frame's share.</summary>
    public static void SendSome(IGraphicsDevice device)
    {
        if (RunState.Existing<EarlyUploads>()?._waiting is not { Count: > 0 } waiting)
            return;
        var spent = 0L;
        while (waiting.TryPeek(out var next))
        {
            if (next.TryGetTarget(out var picture) && picture is { IsAlive: true, IsAwaitingDevice: true })
            {
                if (spent + picture.DeviceBytes > BytesPerFrame || !device.Upload(picture))
                    return;
                spent += picture.DeviceBytes;
            }
            waiting.Dequeue();
        }
    }
}
