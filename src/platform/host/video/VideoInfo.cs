using System.Globalization;
using System.Text;

namespace Host;

/// <summary>What a video file holds. The size is the one that it is shown at; the channels are those of the first sound.</summary>
internal sealed record VideoInfo(int Width, int Height, double FrameRate, long FrameCount, int SoundChannels)
{
    private const string Entries = "stream=codec_type,width,height,sample_aspect_ratio,avg_frame_rate,nb_frames,channels"
        + ":stream_side_data=rotation:format=duration";

    /// <summary>Starts the program that writes the report, which comes as one block.</summary>
    public static FfmpegOutput Probe(string url) =>
        new("ffprobe", url, [], ["-show_entries", Entries], blockSize: 16 * 1024, blockCount: 1);

    /// <summary>None when the report tells of no pictures that can be played.</summary>
    public static VideoInfo? Parse(ReadOnlySpan<byte> report)
    {
        var sections = Encoding.UTF8.GetString(report).Split("[/STREAM]");
        if (Array.Find(sections, section => section.Contains("codec_type=video")) is not { } video)
            return null;
        var pixelShape = Number(video, "sample_aspect_ratio") is > 0 and var ratio ? ratio : 1;
        var width = (int)Math.Round(Number(video, "width") * pixelShape);
        var height = (int)Number(video, "height");
        if (Math.Abs(Number(video, "rotation")) % 180 == 90)
            (width, height) = (height, width);
        var rate = Number(video, "avg_frame_rate");
        var count = Number(video, "nb_frames") is > 0 and var listed
            ? listed
            : Math.Round(Number(sections[^1], "duration") * rate);
        var sound = Array.Find(sections, section => section.Contains("codec_type=audio"));
        return Texture.IsValidSize(width, height) && rate > 0 && count > 0
            ? new VideoInfo(width, height, rate, (long)count, sound is null ? 0 : Math.Max((int)Number(sound, "channels"), 1))
            : null;
    }

    public bool HasSound => SoundChannels > 0;

    /// <summary>The value of a line "name=25", "name=25/1" or "name=4:3"; 0 for anything else.</summary>
    private static double Number(string section, string name)
    {
        var parts = (Array.Find(section.Split('\n'), line => line.StartsWith(name + "=")) ?? "").Split('=', '/', ':').Skip(1)
            .Select(part => double.TryParse(part, CultureInfo.InvariantCulture, out var value) ? value : 0);
        return parts.ToArray() switch
        {
            [var value] => value,
            [var above, > 0 and var below] => above / below,
            _ => 0,
        };
    }
}
