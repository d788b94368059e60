/*
 * Plays a mixer's sound through SDL's default playback device. Open starts a Playback, which hands
 * SDL a stream with Feed as its callback and a handle to the mixer as the callback's argument. SDL
 * then calls Feed when the stream wants data, and Feed has the mixer fill it chunk by chunk.
 * Disposing what Open returned ends the sound.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vumo.Desktop;

/// <summary>The system's default sound device. It follows that choice when the player changes it.</summary>
public sealed unsafe class DesktopAudio : IAudioOutput
{
    private const int FramesPerChunk = 512;

    public IDisposable? Open(Mixer mixer)
    {
        var playback = new Playback(mixer);
        if (playback.TryStart())
            return playback;
        // Logged before Dispose, whose SDL calls could replace the error text.
        HostConsole.LogWarning($"There is no sound device, so the game is silent: {SDL_GetError()}");
        playback.Dispose();
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesNeeded, int totalBytes)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        var chunk = stackalloc Vector2[FramesPerChunk];
        // Rounds up to whole frames of two floats, 8 bytes: 4100 bytes become 513 frames, mixed as
        // 512 and then 1.
        for (var left = (bytesNeeded + sizeof(Vector2) - 1) / sizeof(Vector2); left > 0; left -= FramesPerChunk)
        {
            var count = Math.Min(left, FramesPerChunk);
            mixer.Mix(new Span<Vector2>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(Vector2));
        }
    }

    private sealed class Playback(Mixer mixer) : IDisposable
    {
        private GCHandle<Mixer> _mixer = new(mixer);
        private SDL_AudioStream* _stream;

        public bool TryStart()
        {
            lock (SdlParts.Starting)
            {
                if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
                    return false;
            }
            var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 2, freq = Mixer.SampleRate };
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer));
            // SDL opens the device paused, so the stream must be resumed to be heard.
            return _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        }

        public void Dispose()
        {
            SDL_DestroyAudioStream(_stream); // Waits for a feed that is under way.
            lock (SdlParts.Starting)
                SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            // Freed after the stream, because Feed resolves this handle for as long as it can be
            // called.
            _mixer.Dispose();
        }
    }
}
