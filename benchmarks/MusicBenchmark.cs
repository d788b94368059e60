/*
 * Measures how soon a five-minute track is heard after Play, and how much memory it holds while
 * playing. The test speaker stands in for the device and is pulled by hand, first a frame at a
 * time and then in pieces of 20 ms.
 */
namespace Vumo.Benchmarks;

internal sealed class MusicBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        var file = MediaFiles.Tone("ogg", seconds: 300, options: "-af pan=stereo|c0=c0|c1=c0");
        var speaker = new TestSpeaker();
        using var host = new TestHost(new() { Start = false, Audio = speaker });
        var clip = AudioClip.Decode(file, "five minutes");
        // Taken after the decode call, so what that call has already put on the heap is not
        // counted.
        var before = GC.GetTotalMemory(forceFullCollection: true);

        var source = new SceneNode().AddComponent<AudioSource>();
        source.Clip = clip;
        source.Play();
        var frames = 0;
        do
        {
            // The first step counts as frame 1, which is the target. The cap of 1,000 turns
            // silence into a bad figure instead of an endless loop.
            host.Step();
            frames++;
        }
        while (speaker.Listen(1.0 / 60).Level.X < MediaFiles.ToneLevel / 2 && frames < 1000);
        // Three seconds at the pace of a device.
        for (var piece = 0; piece < 150; piece++)
        {
            speaker.Listen(0.02);
            Thread.Sleep(20);
        }
        var held = GC.GetTotalMemory(forceFullCollection: true) - before;
        // Without this the collector could reclaim the source before the reading above, as nothing
        // else here uses it later.
        GC.KeepAlive(source);

        yield return new("Music of five minutes, frames from the call to the first sample heard", frames, 1);
        yield return new("Music of five minutes playing, bytes that its source and decoder hold", held, 1 << 20);
    }
}
