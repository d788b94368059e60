/*
 * Measures a frame with 200 dressed, animated characters: what it allocates, and how its time
 * grows from 100 characters to 200. Half of them hang under one node, which Frames switches on or
 * off before it times 50 steps. The bytes are taken first, while nothing has been switched off
 * yet.
 */
namespace Vumo.Benchmarks;

internal sealed class CharacterBenchmark : IBenchmark
{
    public IEnumerable<Figure> Run()
    {
        using var game = SampleCharacters.NewGame();
        using var host = new TestHost(new() { Game = game });
        host.StepUntil("loaded");
        // The node is a Lua global so that Eval can fetch it below; villagers 1 to 100 get no
        // parent, and 101 to 200 go under it.
        host.Run("""
            secondHundred = Host.SceneNode.New("second hundred")
            for i = 1, 200 do
                local villager = Character.New("villager", i > 100 and secondHundred.Transform or nil)
                villager:Dress({ hair = "pigtails", hat = "straw", top = "sailor", skirt = "dotted", prop = "balloon" })
                villager:Play(i % 2 == 0 and "walk" or "idle")
            end
            """);
        var secondHundred = host.Eval<SceneNode>("secondHundred");

        yield return new("Frame with 200 dressed characters, bytes", Measure.Allocated(() => host.Step(200)), 0);
        yield return new("Frame with 200 dressed characters, against 100",
            Measure.RatioOf(() => Frames(true), () => Frames(false), 21), 2.2);

        // The first frames after a switch fetch the data of the hundred that come back: that is not what a frame costs.
        double Frames(bool all)
        {
            secondHundred.SetActive(all);
            host.Step(10);
            return Measure.Seconds(() => host.Step(50));
        }
    }
}
