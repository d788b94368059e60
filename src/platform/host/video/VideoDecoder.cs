using static System.FormattableString;

namespace Host;

/// <summary>A video's pictures and sound from one frame on. A seek takes a new one.</summary>
internal sealed class VideoDecoder : IDisposable
{
    private const int PicturesAhead = 4;

    private readonly FfmpegOutput _pictures;
    private readonly long _frameCount;

    public VideoDecoder(string url, VideoInfo info, long firstFrame, bool withSound)
    {
        (NextFrame, StartTime, _frameCount) = (firstFrame, firstFrame / info.FrameRate, info.FrameCount);
        // A little early, so that rounding does not cost the first frame.
        string[] start = ["-nostdin", "-ss", Invariant($"{Math.Max(StartTime - 0.001, 0):F6}")];
        var filters = Invariant($"fps={info.FrameRate}:start_time=0,scale={info.Width}:{info.Height},vflip");
        _pictures = new FfmpegOutput("ffmpeg", url, start,
            ["-map", "0:v:0", "-vf", filters, "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"],
            blockSize: info.Width * info.Height * 4, PicturesAhead);
        Sound = withSound && info.HasSound ? new VideoSound(url, start, info.SoundChannels) : null;
    }

    public double StartTime { get; }

    public long NextFrame { get; private set; }

    public VideoSound? Sound { get; }

    public bool IsReady => _pictures.IsReady && Sound?.IsReady != false;

    /// <summary>A file may hold a few pictures fewer than it says.</summary>
    public bool HasEnded => NextFrame >= _frameCount || _pictures.HasEnded;

    /// <summary>Why the pictures have stopped short, if they have.</summary>
    public string? Error => _pictures.HasEnded && NextFrame < _frameCount ? _pictures.Complaint : null;

    /// <summary>Takes the decoded pictures up to a frame, and shows the last. Answers whether there was any.</summary>
    public bool ShowUpTo(long frame, Texture2D texture)
    {
        var first = NextFrame;
        for (; NextFrame <= Math.Min(frame, _frameCount - 1) && _pictures.Block is [_, ..] picture; NextFrame++)
        {
            picture.CopyTo(texture.Bytes);
            _pictures.TakeBlock();
            texture.Apply();
        }
        return NextFrame > first;
    }

    public void Dispose()
    {
        _pictures.Dispose();
        Sound?.Dispose();
    }
}
