using System.Runtime.InteropServices;

namespace Host;

/// <summary>A video's sound track, decoded about a second ahead of the mixer.</summary>
internal sealed class VideoSound(string url, string[] startOptions, int channels) : ISoundReader, IDisposable
{
    private const int BlockSize = 16 * 1024, BlocksAhead = 24;

    private readonly FfmpegOutput _output = new("ffmpeg", url, startOptions,
        ["-map", "0:a:0", "-af", $"aresample={Mixer.SampleRate}:async=1:first_pts=0,{ToStereo(channels)}", "-f", "f32le", "pipe:1"],
        BlockSize, BlocksAhead);
    private int _placeInBlock;
    private long _framesRead;

    public int SampleRate => Mixer.SampleRate;

    public bool HasEnded => _output.HasEnded;

    public bool IsReady => _output.IsReady;

    public double SecondsPlayed => (double)Volatile.Read(ref _framesRead) / SampleRate;

    public int Read(Span<Vector2> frames)
    {
        var filled = 0;
        while (filled < frames.Length && _output.Block is [_, ..] block)
        {
            var rest = MemoryMarshal.Cast<byte, Vector2>(block)[_placeInBlock..];
            var count = Math.Min(rest.Length, frames.Length - filled);
            rest[..count].CopyTo(frames[filled..]);
            filled += count;
            _placeInBlock = count == rest.Length ? 0 : _placeInBlock + count;
            if (count == rest.Length)
                _output.TakeBlock();
        }
        Interlocked.Add(ref _framesRead, filled);
        return filled;
    }

    public void Dispose() => _output.Dispose();

    /// <summary>
    /// A clip's mono sound is heard whole in each ear, and so is a film's: the decoder's own upmix would take 3 dB off.
    /// </summary>
    private static string ToStereo(int channels) => channels == 1 ? "pan=stereo|c0=c0|c1=c0" : "aformat=channel_layouts=stereo";
}
