/*
 * Plays a 0.3 second tone through the real audio output, once into a file whose samples are then
 * measured and once with a driver name that gives no device. PlayOn chooses the driver before the
 * first step, which is why the host is built with Start off.
 */
using System.Runtime.InteropServices;
using SDL;
using Vumo.Desktop;

namespace Vumo.Tests.Desktop;

/// <summary>The real output, through SDL's driver that writes what it plays into a file.</summary>
public sealed class DesktopAudioTests : IDisposable
{
    private readonly TestHost _host = new(new() { Start = false, Audio = new DesktopAudio() });

    public void Dispose()
    {
        _host.Dispose();
        // The hint holds for the whole process and would otherwise reach later tests.
        SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DRIVER);
    }

    [Fact]
    public void The_device_plays_the_mix_while_no_frame_runs()
    {
        var file = _host.Game["played.raw"];
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, file);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_FORMAT, "F32LE");
        var source = PlayOn("disk");
        // No step is run here, so the sound can end only if the device itself pulls it.
        Assert.True(SpinWait.SpinUntil(() => !source.IsPlaying, TimeSpan.FromSeconds(30)));
        _host.Engine.Dispose();

        // Two floats, left and right, make one Vector2. The silence before the tone is cut, and
        // 0.2 of its 0.3 seconds are measured, clear of its end.
        var played = MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(file).AsSpan()).TrimStart(Vector2.Zero);
        var heard = new Heard(played[..(Mixer.SampleRate / 5)].ToArray());
        Assert.Equal(440, heard.Pitch, 6.0);
        Near.Equal(new Vector2(MediaFiles.ToneLevel), heard.Level, 0.01f);
    }

    [Fact]
    public void Without_a_device_the_game_says_so_once_and_sounds_end_on_time()
    {
        var source = PlayOn("absent");
        _host.StepSeconds(0.28);
        Assert.True(source.IsPlaying);
        _host.StepSeconds(0.04);

        Assert.False(source.IsPlaying);
        Assert.Single(_host.Log, line => line.Contains("no sound device"));
    }

    private AudioSource PlayOn(string driver)
    {
        // Override priority wins over a driver set in the environment.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_AUDIO_DRIVER, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        var source = new SceneNode().AddComponent<AudioSource>();
        source.Clip = AudioClip.Decode(MediaFiles.Tone(seconds: 0.3), "tone");
        source.Play();
        _host.Step();
        return source;
    }
}
