using NLayer;
using NVorbis;

namespace Host;

/// <summary>An Ogg Vorbis, MP3 or WAV file that is open for decoding. The kind is told by the content, not by the name.</summary>
/// <param name="Read">Fills a buffer with interleaved samples, and answers how many; 0 at the end.</param>
internal sealed record SoundFile(int SampleRate, int Channels, double Seconds, Func<float[], int> Read)
{
    private const int PieceSize = 4096;

    /// <exception cref="InvalidDataException">The bytes are no sound file.</exception>
    public static SoundFile Open(byte[] bytes)
    {
        var file = Decoding(() => bytes switch
        {
            [(byte)'O', (byte)'g', (byte)'g', (byte)'S', ..] => OpenVorbis(bytes),
            [(byte)'R', (byte)'I', (byte)'F', (byte)'F', ..] => WavFile.Open(bytes),
            [(byte)'I', (byte)'D', (byte)'3', ..] or [0xFF, >= 0xE0, ..] => OpenMp3(bytes),
            _ => throw new InvalidDataException("This is not an Ogg Vorbis, MP3 or WAV sound."),
        });
        return file is { SampleRate: > 0 and <= Voice.HighestSampleRate, Channels: > 0 and <= 255 }
            ? file
            : throw new InvalidDataException($"{file.Channels} channels at {file.SampleRate} Hz cannot be played.");
    }

    /// <summary>Decodes all of it.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public Samples Decode(CancellationToken cancellation = default)
    {
        var decoder = new FrameDecoder(this);
        var (values, piece) = (new List<short>(), new short[PieceSize * decoder.Channels]);
        while (decoder.Decode(piece) is > 0 and var frames)
        {
            cancellation.ThrowIfCancellationRequested();
            values.AddRange(piece.AsSpan(0, frames * decoder.Channels));
        }
        return values.Count > 0
            ? new Samples([.. values], decoder.Channels, SampleRate)
            : throw new InvalidDataException("The sound is empty or damaged.");
    }

    private static SoundFile OpenVorbis(byte[] bytes)
    {
        var reader = new VorbisReader(new MemoryStream(bytes));
        return new(reader.SampleRate, reader.Channels, reader.TotalTime.TotalSeconds, to => reader.ReadSamples(to, 0, to.Length));
    }

    private static SoundFile OpenMp3(byte[] bytes)
    {
        var reader = new MpegFile(new MemoryStream(bytes));
        return new(reader.SampleRate, reader.Channels, reader.Duration.TotalSeconds, to => reader.ReadSamples(to, 0, to.Length));
    }

    /// <summary>The decoders answer a damaged file with any kind of exception.</summary>
    internal static T Decoding<T>(Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            throw new InvalidDataException($"The sound is damaged: {error.Message}");
        }
    }
}
