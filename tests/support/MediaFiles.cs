using System.Collections.Concurrent;
using System.Diagnostics;
using static System.FormattableString;

namespace Vumo.Tests;

/// <summary>Sounds and films that ffmpeg encodes for the tests, each once in a run.</summary>
public static class MediaFiles
{
    public const float ToneLevel = 0.5f;

    private static readonly ConcurrentDictionary<string, byte[]> Made = [];

    /// <summary>
    /// 80 x 40 pixels, ten frames a second. The lower half is blue; the upper is red for one second, and then green for another.
    /// The sound is 440 Hz while it is red, and then 880 Hz.
    /// </summary>
    public static byte[] Film => FilmWith("stereo");

    /// <summary>The <see cref="Film"/> with its sound in another channel layout.</summary>
    public static byte[] FilmWith(string layout) => Encode("film.mp4",
        "-f lavfi -i color=s=80x40:r=10:d=2,format=gbrp,"
        + "geq=r='255*lt(Y,20)*lt(N,10)':g='255*lt(Y,20)*gte(N,10)':b='255*gte(Y,20)'"
        + $" -f lavfi -i aevalsrc='0.5*sin(2*PI*t*440*(1+gte(t,1)))':d=2:c={layout} -pix_fmt yuv420p -crf 5"
        + " -movflags faststart");

    /// <summary>A sine wave in the format of the extension.</summary>
    public static byte[] Tone(
        string extension = "wav", int hertz = 440, double seconds = 1, int rate = 44100, string options = "") =>
        Encode($"tone.{extension}",
            Invariant($"-f lavfi -i aevalsrc={ToneLevel}*sin(2*PI*{hertz}*t):s={rate}:d={seconds} {options}"));

    private static byte[] Encode(string name, string arguments) => Made.GetOrAdd($"{name} {arguments}", _ =>
    {
        using var folder = new TempFolder();
        using var ffmpeg = Process.Start("ffmpeg", ["-v", "error", "-nostdin", .. arguments.Trim().Split(' '), folder[name]]);
        ffmpeg.WaitForExit();
        return File.ReadAllBytes(folder[name]);
    });
}
