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
            source.Clip = AudioClip.Decode(MediaFiles.Tone(options: "-ac 2"), "tone");
            (source.Loop, source.SpatialBlend, source.Transform.Position) = (true, 1, new Vector3(i, 0, 3));
            source.Play();
        }
        host.Step();

        var oneSecond = new Vector2[Mixer.SampleRate];
        var allocated = Measure.Allocated(Mix);
        yield return new("Mixing 32 sources, against the time that they play", Measure.RatioOf(() => Measure.Seconds(Mix), () => 1), 0.03);
        yield return new("Mixing 32 sources, bytes allocated", allocated, 0);

        void Mix() => Mixer.Current.Mix(oneSecond);
    }
}
