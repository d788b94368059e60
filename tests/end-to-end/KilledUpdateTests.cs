using System.IO.Compression;
using System.Security.Cryptography;

namespace Vumo.Tests.EndToEnd;

public sealed class KilledUpdateTests
{
    [Fact]
    public void An_update_that_is_killed_a_few_times_still_ends_right() => KillAtRandom(times: 4);

    [Fact]
    [Trait("Category", "Soak")]
    public void An_update_that_is_killed_two_hundred_times_still_ends_right() => KillAtRandom(times: 200);

    /// <summary>Whenever an update gets through, the server moves on to the next version with new content.</summary>
    private static void KillAtRandom(int times)
    {
        using var server = new FakeContentServer();
        using var game = new TestGame($$"""
            local helper, stage = Framework.GameUpdateHelper.Instance, Framework.HotUpdateEventType
            helper:AddListener(stage.StartHotUpdateNotify, function(received) print('resuming at ' .. received); helper:DoNext() end)
            helper:AddListener(stage.HotUpdateDownloadFail, function() helper:DoNext() end)
            helper:AddListener(stage.StartUnzipNotify, function() print('installing') end)
            helper:AddListener(stage.HotUpdateComplete, function() print('resuming at the end, not installing'); Host.Application.Quit() end)
            helper:StartUpdate('{{server.Url}}', 'town', 2, 'shop')
            Host.Time.TimeScale = 20
            """);
        game.Write("Assets/Packaged/version.txt", """{ "version": "1.0.0" }""");
        var (root, revision, zipped) = (game["data/RawContent/Android/"], 0, new Dictionary<string, byte[]>());
        for (var kill = 0; kill <= times; kill++)
        {
            if (revision == 0 || ClaimsTheServersVersion())
                Publish();
            var onDisk = server.Files.Sum(file => FileUtils.Instance.GetFileLength($"{root}Temp/{file.Path}"));
            using var run = ProgramRun.Play(game, "--editor", "--headless", "--size", "64x64");
            run.WaitForOutput(
                kill % 2 == 0 && onDisk < server.Files.Sum(file => file.Content.Length) ? $"resuming at {onDisk}" : "installing");
            if (kill == times)
                Assert.True(run.WaitForExit() == 0 && ClaimsTheServersVersion(), run.ErrorOutput);
            else
                // The kill comes at a random moment of the real program, which is what is tried.
#pragma warning disable RS0030
                Thread.Sleep(Random.Shared.Next(kill % 2 == 0 ? 120 : 40));
#pragma warning restore RS0030
        }

        void Publish()
        {
            FileUtils.Instance.DeleteDir(root + "Temp");
            server.Version = $"1.0.{++revision}";
            server.Files.Clear();
            for (var i = 0; i < 12; i++)
                server.Add($"folder{i % 3}/file{i}", 1_000_000);
            zipped.Clear();
            for (var i = 0; i < 3; i++)
                zipped[$"zipped/entry{i}"] = RandomNumberGenerator.GetBytes(400_000);
            server.Files.Add(("archive.zip", Zip(zipped)));
        }

        bool ClaimsTheServersVersion()
        {
            if (!File.Exists(root + "version") || !File.ReadAllText(root + "version").Contains($"\"{server.Version}\""))
                return false;
            var installed = server.Files.Where(file => file.Path != "archive.zip").Select(file => (file.Path, file.Content));
            Assert.All(
                installed.Concat(zipped.Select(entry => (Path: entry.Key, Content: entry.Value))),
                file => Assert.True(file.Content.SequenceEqual(File.ReadAllBytes(root + file.Path)), file.Path));
            return true;
        }
    }

    private static byte[] Zip(Dictionary<string, byte[]> entries)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, content) in entries)
            {
                using var entry = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
                entry.Write(content);
            }
        }
        return bytes.ToArray();
    }
}
