using System.IO.Compression;
using System.Text;

namespace Vumo.Tests.EndToEnd;

/// <summary>
/// Kills a packed game during its first and its second update (1.0.0 to 1.0.1 to 1.0.2), served by a stock nginx from the
/// folders that packing lays out, and after every kill starts it against a server that offers the older version and
/// against one that offers nothing. Each start writes out what it loads through the resource cache, and that must always be
/// one whole version.
/// </summary>
public sealed class KilledUpdateTests : IDisposable
{
    private const int PlainFiles = 8;
    private const int ArchivedFiles = 3;

    /// <summary>
    /// Where each update is killed, in turn: right after it announces the install, as it replaces a file, as it writes its
    /// records, and so on; none is a kill at a random moment.
    /// </summary>
    private static readonly string?[] KillPoints =
    [
        "installing", "backed up:2", "record written:1", null, "moved:4", "record written:2", "journal written",
        "downloads removed", "extracted", null, "moved:9",
    ];

    private static readonly string[] Versions = ["1.0.0", "1.0.1", "1.0.2"];

    private readonly TestGame _game = new();
    private readonly NginxServer _server;
    private string _installed = Versions[0];

    public KilledUpdateTests()
    {
        _game.Write("site-none/.keep", "");
        File.CreateSymbolicLink(_game["site"], _game["site-none"]);
        _server = new NginxServer(_game["site"]);
        _game.Write("game.json", """{ "looseFolders": ["c"] }""");
        _game.WriteScript("bootstrap/starter_lua.lua", $$"""
            local helper, stage = Framework.GameUpdateHelper.Instance, Framework.HotUpdateEventType
            local cache, paths = Framework.ResourceCache.Instance, { '{{string.Join("', '", Paths)}}' }
            local function show(how)
                local left = #paths
                for _, path in ipairs(paths) do
                    cache:GetResource(path, function(res)
                        Framework.FileUtils.Instance:WriteFile(res:GetBytes(), '{{_game["loaded"]}}/' .. path, false)
                        left = left - 1
                        if left == 0 then
                            print('loaded ' .. how .. ' ' .. Framework.VersionMgr.Instance.localVersion)
                            Host.Application.Quit()
                        end
                    end, nil, Framework.ResourceType.BYTES, false)
                end
            end
            helper:AddListener(stage.StartHotUpdateNotify, function() helper:DoNext() end)
            helper:AddListener(stage.HotUpdateDownloadFail, function() helper:DoNext() end)
            helper:AddListener(stage.UnzipFail, function(status) print('install failed ' .. status) end)
            helper:AddListener(stage.HotUpdateComplete, function() show('current') end)
            helper:AddListener(stage.RequestRemoteVersionFail, function() show('offline') end)
            print('checking')
            helper:StartUpdate('{{_server.Url}}', 'town', 2, 'shop', 1, 'vumo')
            Host.Time.TimeScale = 20
            """);
        foreach (var version in Versions.Reverse())
            Pack(version);
    }

    private static IEnumerable<string> Paths =>
        Enumerable.Range(0, PlainFiles).Select(i => $"c/file{i}.txt").Concat(Enumerable.Range(0, ArchivedFiles).Select(i => $"c/zipped{i}.txt"));

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void An_update_that_is_killed_at_its_main_steps_always_leaves_one_whole_version() => KillAndStart(10);

    [Fact]
    [Trait("Category", "Soak")]
    public void An_update_that_is_killed_two_hundred_times_always_leaves_one_whole_version() => KillAndStart(200);

    private static byte[] Content(string version, string path)
    {
        var content = new byte[200_000];
        new Random(HashCode.Combine(version, path)).NextBytes(content);
        Encoding.ASCII.GetBytes($"{version} {path}\n").CopyTo(content, 0);
        return content;
    }

    /// <summary>
    /// Packs the game as it is in that version, into a folder of its own; the first version is the package that is played.
    /// An update carries the archived files in an archive, which the install extracts.
    /// </summary>
    private void Pack(string version)
    {
        FileUtils.Instance.DeleteDir(_game[FileUtils.DirectRootPath + "c"]);
        var update = version != Versions[0];
        foreach (var path in update ? Paths.Take(PlainFiles) : Paths)
            _game.WriteContent(path, Content(version, path));
        if (update)
            _game.WriteContent("c/c.zip", Archive(version));
        _game.Write("Assets/Packaged/version.txt", $$"""{ "version": "{{version}}" }""");
        var build = update ? _game[$"build-{version}"] : null;
        new Cli.GamePacker(new GameFolder(_game.Path, editor: true), build) { AppCode = "town" }.Pack();
        File.CreateSymbolicLink(_game[$"site-{version}"], Path.Combine(build ?? _game["Build"], GameFolder.ServerFolderName));
    }

    private static byte[] Archive(string version)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var path in Paths.Skip(PlainFiles))
            {
                using var entry = archive.CreateEntry(path, CompressionLevel.NoCompression).Open();
                entry.Write(Content(version, path));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Whenever an update gets through, the next one is offered; after the second, the game starts afresh.</summary>
    private void KillAndStart(int kills)
    {
        var attempts = Versions.ToDictionary(version => version, _ => 0);
        for (var kill = 0; kill < kills;)
        {
            var target = Versions[Array.IndexOf(Versions, _installed) + 1];
            if (Killed(target, KillPoints[attempts[target]++ % KillPoints.Length]))
                kill++;
            Start(Versions[Array.IndexOf(Versions, target) - 1], killAt: null);
            Start(offered: null, killAt: null);
            if (_installed == Versions[^1])
            {
                FileUtils.Instance.DeleteDir(_game.DataFolder);
                _installed = Versions[0];
            }
        }
        while (_installed != Versions[^1])
            Start(Versions[Array.IndexOf(Versions, _installed) + 1], killAt: null);
        Assert.All(Paths, path => Assert.Equal(Content(Versions[^1], path), File.ReadAllBytes(_game[$"loaded/{path}"])));
    }

    /// <summary>Answers whether the process was killed before it ended by itself.</summary>
    private bool Killed(string offered, string? killAt)
    {
        if (killAt is not null)
            return Start(offered, killAt) is null;
        Offer(offered);
        using var run = ProgramRun.Play(_game, "--headless", "--size", "64x64");
        run.WaitForOutput("checking");
        // The kill comes at a random moment of the real program, which is what is tried.
#pragma warning disable RS0030
        Thread.Sleep(Random.Shared.Next(700));
#pragma warning restore RS0030
        return !run.HasExited;
    }

    /// <summary>Starts the game, and checks what it loads. None when the process was killed.</summary>
    private string? Start(string? offered, string? killAt)
    {
        Offer(offered);
        FileUtils.Instance.DeleteDir(_game["loaded"]);
        using var run = new ProgramRun(
            ["play", _game.Path, "--data", _game.DataFolder, "--headless", "--size", "64x64"],
            environment: killAt is null ? null : new() { ["VUMO_TEST_KILL_AT"] = killAt });
        var exit = run.WaitForExit();
        if (killAt is not null && exit == 137)
            return null;
        Assert.True(exit == 0, $"Killed at {killAt}, offered {offered}: {run.Output}\n{run.ErrorOutput}");
        var loaded = Paths.Select(path => Encoding.ASCII.GetString(File.ReadAllBytes(_game[$"loaded/{path}"]), 0, 5)).Distinct();
        var version = Assert.Single(loaded);
        if (offered is not null)
        {
            Assert.Contains($"loaded current {version}", run.Output);
            _installed = version;
        }
        return version;
    }

    private void Offer(string? version)
    {
        File.Delete(_game["site"]);
        File.CreateSymbolicLink(_game["site"], _game[$"site-{version ?? "none"}"]);
    }
}
