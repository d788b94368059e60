/*
 * Plays generated tones through the mixer into a test speaker and measures pitch, level and the
 * largest step between samples. The sound moves on as a test listens, so the lengths passed to
 * Listen add up to a place in the tone. A change to a source is followed by a host step before the
 * next listening. Further tests cover playing without a device, damaged files and long sounds that
 * are streamed.
 */
using static Vumo.Tests.MediaFiles;

namespace Vumo.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>The tone in both channels at its full level, where ffmpeg's own upmix would lower it by 3 dB.</summary>
    private const string Stereo = "-af pan=stereo|c0=c0|c1=c0";

    private readonly TestSpeaker _speaker = new();
    private TestHost _host;

    public MixerTests() => _host = new TestHost(new() { Start = false, Audio = _speaker });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("wav", 8000, "-c:a pcm_u8")]
    [InlineData("wav", 44100, "")]
    [InlineData("wav", 96000, "-c:a pcm_s24le")]
    [InlineData("wav", 48000, "-c:a pcm_f32le")]
    [InlineData("ogg", 22050, "")]
    [InlineData("ogg", 96000, Stereo)]
    [InlineData("mp3", 22050, "")]
    [InlineData("mp3", 32000, "")]
    [InlineData("mp3", 48000, Stereo)]
    public void A_sound_keeps_its_pitch_level_and_length_in_any_format_and_at_any_rate(string format, int rate, string options)
    {
        var source = Play(Tone(format, rate: rate, options: options));
        // 0.95 s have been heard after the next line, so a tone of about a second still plays;
        // 0.15 s more reaches 1.1 s, the greatest length allowed below.
        _speaker.Listen(0.2);
        var heard = _speaker.Listen(0.75);

        Assert.InRange(heard.Pitch, 438, 442);
        Near.Equal(new Vector2(ToneLevel), heard.Level, 0.05f);
        Assert.InRange(source.Clip!.Length, 0.99, 1.1);
        Assert.True(source.IsPlaying);
        _speaker.Listen(0.15);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("wav")]
    [InlineData("ogg")]
    public void A_loop_has_no_click_at_its_seam_nor_a_change_of_volume(string format)
    {
        // A sine is steepest where it crosses 0, and there it changes by level * tau * frequency
        // in a second. Divided by the sample rate, that is the largest step between two samples of
        // a clean tone; a click makes a larger one.
        const float steepestStep = ToneLevel * MathF.Tau * 440 / Mixer.SampleRate;
        // 0.25 s at 440 Hz is 110 whole periods, so the end of the tone fits its start.
        var source = Play(Tone(format, seconds: 0.25), source => source.Loop = true);
        // The extra 0.0005 s is 0.22 of a period, close to the crest, where a sudden change of
        // volume would make a large step.
        var loud = _speaker.Listen(1.0005);
        source.Volume = 0.1f;
        _host.Step();
        var whole = new Heard([.. loud.Frames, .. _speaker.Listen(0.9995).Frames]);

        // The lower bound makes sure that the tone was heard at all; the upper one leaves room for
        // a gliding volume.
        Assert.InRange(whole.LargestStep, 0.9 * steepestStep, 1.6 * steepestStep);
        Assert.InRange(whole.Pitch, 439, 441);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("pause")]
    [InlineData("restart")]
    public void A_sound_that_stops_pauses_or_starts_again_does_not_click(string how)
    {
        const float steepestStep = ToneLevel * MathF.Tau * 440 / Mixer.SampleRate;
        var source = Play(Tone());
        var before = _speaker.Listen(0.1003); // Ends where the wave is far from 0.
        if (how == "stop")
            source.Stop();
        else if (how == "pause")
            source.Pause();
        else
            source.Play();
        _host.Step();
        var gap = _speaker.Listen(0.0503);
        // Each case starts again here, so the way back into the sound is tested as well as the way
        // out.
        source.Play();
        _host.Step();
        var whole = new Heard([.. before.Frames, .. gap.Frames, .. _speaker.Listen(0.05).Frames]);

        Assert.InRange(whole.LargestStep, 0.5 * steepestStep, 1.1 * steepestStep);
    }

    /// <summary>
    /// The level is 1 up to a distance of 1 and then falls as 1 / distance: 0.5 at 2, 0.125 at 8. A
    /// source at the side keeps a quarter of that in the far ear. A blend of 0.5 takes the mean of
    /// the flat and the positional level, (1 + 0.5) / 2 = 0.75.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0.5, 1, 1)]
    [InlineData(1, 0, 0, 2, 0.5, 0.5)]
    [InlineData(1, 0, 8, 0, 0.125, 0.125)]
    [InlineData(1, -2, 0, 0, 0.125, 0.5)] // The listener has turned round, so -x is to the right.
    [InlineData(0.5, 0, 0, 2, 0.75, 0.75)]
    [InlineData(0, 50, 0, 0, 1, 1)]
    public void A_positional_sound_fades_with_distance_and_comes_from_its_side(
        float blend, float x, float y, float z, float left, float right)
    {
        // Away from the origin, so that distances must be measured from the listener.
        var ears = new SceneNode().AddComponent<AudioListener>().Transform;
        (ears.Position, ears.EulerAngles) = (new Vector3(10, 0, 0), new Vector3(0, 180, 0));
        Play(Tone(), source => (source.SpatialBlend, source.Transform.Position) = (blend, ears.Position + new Vector3(x, y, z)));

        Near.Equal(new Vector2(left, right) * ToneLevel, _speaker.Listen(0.5).Level, 0.005f);
    }

    [Fact]
    public void Sources_add_up_and_a_muted_one_goes_on_while_a_paused_one_waits()
    {
        var (muted, paused) = (Play(Tone(), source => source.Volume = 0.5f), Play(Tone(), source => source.Volume = 0.25f));
        Assert.Equal(0.75 * ToneLevel, _speaker.Listen(0.5).Level.X, 0.005);

        muted.Mute = true;
        paused.Pause();
        _host.Step();
        // Leaves out the short fade that follows muting and pausing, so the next level can be
        // exactly 0.
        _speaker.Listen(0.01);
        Assert.Equal(Vector2.Zero, _speaker.Listen(0.6).Level);
        // The muted tone has run for 1.11 s and is over. The paused one waited at about 0.5 s, so
        // it ends within the 0.51 s heard below.
        Assert.False(muted.IsPlaying);

        paused.Play();
        _host.Step();
        Assert.Equal(0.25 * ToneLevel, _speaker.Listen(0.45).Level.X, 0.005);
        _speaker.Listen(0.06);
        Assert.False(paused.IsPlaying);
    }

    [Fact]
    public void Without_a_device_sounds_end_on_time_whatever_the_time_scale_and_no_frame_allocates()
    {
        // The field takes the new host, so that Dispose ends that one after the test.
        _host.Dispose();
        _host = TestHost.Bare();
        Time.TimeScale = 0;
        var source = Play(Tone());

        Assert.Equal(0, _host.AllocatedIn(24));
        Assert.True(source.IsPlaying);
        _host.Step(3);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("wav")]
    [InlineData("ogg")]
    [InlineData("mp3")]
    public void A_damaged_file_is_refused_or_played_as_far_as_it_goes_and_never_hangs(string format)
    {
        var whole = Tone(format, seconds: 0.25);
        var refused = 0;
        // A decoder that hangs cannot be interrupted, so the trials run on a thread that the test
        // waits for with a limit. As a background thread it does not keep the process alive.
        var trials = new Thread(() =>
        {
            var random = new Random(1);
            for (var trial = 0; trial < 100; trial++)
            {
                // The range copies the file, so damage does not pile up. Odd trials are cut at
                // random; trial 0 is neither cut nor changed, so at least one file should play.
                var file = whole[..(trial % 2 == 0 ? whole.Length : random.Next(1, trial * whole.Length / 100))];
                // The first changed byte lies within the first 64, where it is likely to hit a
                // header; the others fall anywhere.
                for (var i = 0; i < trial % 5; i++)
                    file[random.Next(Math.Min(file.Length, i == 0 ? 64 : file.Length))] = (byte)random.Next(256);
                // Any other exception takes away 1000, more than 99 refusals could make up for, so
                // the sum falls out of the range below.
                refused += Record.Exception(() => AudioClip.Decode(file, "damaged")) switch
                {
                    null => 0,
                    InvalidDataException => 1,
                    _ => -1000,
                };
            }
        });
        trials.IsBackground = true;
        trials.Start();

        Assert.True(trials.Join(TimeSpan.FromSeconds(30)));
        Assert.InRange(refused, 1, 99);
    }

    [Theory]
    [InlineData("ogg")]
    [InlineData("mp3")]
    [InlineData("wav")]
    public void A_long_sound_is_heard_at_once_and_streams_the_samples_of_the_whole_decode_loop_after_loop(string format)
    {
        var file = Tone(format, hertz: 300, seconds: 7, options: Stereo);
        var whole = SoundFile.Open(file).Decode();
        var source = Play(file);
        Assert.True(source.Clip!.IsStreamed);
        Assert.Null(source.Clip.Samples);
        _speaker.Listen(0.03); // An MP3 starts with the encoder's silence.
        Near.Equal(new Vector2(ToneLevel), _speaker.Listen(0.04).Level, 0.05f);

        var stream = new ClipStream(source.Clip, loop: true);
        // Two whole loops and the start of a third, to cross the seam twice.
        var heard = new Vector2[2 * whole.FrameCount + 1000];
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Read may fill less than was asked for, so the loop goes on by what it returns, and the
        // deadline ends it if nothing more comes.
        for (var filled = 0; filled < heard.Length; filled += stream.Read(heard.AsSpan(filled, Math.Min(4096, heard.Length - filled))))
            Assert.True(DateTime.UtcNow < deadline, "The stream stopped decoding.");
        var expected = new Vector2[whole.FrameCount];
        whole.CopyTo(expected, 0);
        Assert.Equal([.. expected, .. expected, .. expected[..1000]], heard);
        // The stream is 1000 frames into its third pass, so the rest of that pass is still to
        // come.
        stream.Loop = false;
        Assert.False(stream.HasEnded);
    }

    /// <summary>
    /// The setup runs after Play but before the first step, so its settings hold before the test
    /// listens.
    /// </summary>
    private AudioSource Play(byte[] file, Action<AudioSource>? setUp = null)
    {
        var source = new SceneNode().AddComponent<AudioSource>();
        source.Clip = AudioClip.Decode(file, "tone");
        source.Play();
        setUp?.Invoke(source);
        _host.Step();
        return source;
    }
}
