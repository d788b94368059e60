/*
 * Measures how much processor time and memory it takes to mix 32 looping, spatial stereo sources.
 * The mixer is called directly for one second of sound at a time.
 */
using Vumo.Tests;

namespace Vumo.Benchmarks;

internal sealed class MixerBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var host = new TestHost(new() { Start = false, Audio = new TestSpeaker() });
        for (var i = 0; i < 32; i++)
        {
            var source = new SceneNode().AddComponent<AudioSource>();
            // Looping keeps the sources playing however often the warm-up and the rounds repeat
            // the mix.
            source.Clip = AudioClip.Decode(MediaFiles.Tone(options: "-ac 2"), "tone");
            (source.Loop, source.SpatialBlend, source.Transform.Position) = (true, 1, new Vector3(i, 0, 3));
            source.Play();
        }
        host.Step();

        var oneSecond = new Vector2[Mixer.SampleRate];
        var allocated = Measure.Allocated(Mix);
        // The baseline is 1, so this is the median time in seconds; as the buffer holds one
        // second, 0.03 means 3 percent.
        var share = Measure.RatioOf(() => Measure.Seconds(Mix), () => 1);
        yield return new("Mixing 32 sources, percent of the time that they play", 100 * share, 3);
        yield return new("Mixing 32 sources, bytes allocated", allocated, 0);

        void Mix() => Mixer.Current.Mix(oneSecond);
    }
}
