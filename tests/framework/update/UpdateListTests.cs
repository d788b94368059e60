/*
 * Packs one game at version 1.0.0 and takes it through four later versions in a row, checking
 * after each which files were fetched, reported as installed and then loaded. Publish builds a
 * version in _update and serves it; the game is then started anew as a packed player, while its
 * installed files stay from round to round. The order of the rows therefore matters, since each
 * starts from what the earlier ones installed.
 */
using Vumo.Tests.Assets;

namespace Vumo.Tests.Update;

/// <summary>A packed game updated from the server folders that packs of its later versions have written.</summary>
public sealed class UpdateListTests : IDisposable
{
    private const string Player = """
        local helper = Framework.GameUpdateHelper.Instance
        helper:AddListener(6, function() helper:DoNext() end)
        helper:AddListener(16, function(files) for i = 0, files.Length - 1 do print('installed ' .. files[i]) end end)
        helper:AddListener(15, function() print('up to date') end)
        """;

    private readonly TestGame _game = new(Player);
    private readonly TestGame _update = new();

    public UpdateListTests()
    {
        // The notes are shipped as files of their own and texts/c.txt inside texts.data, so a
        // change to c shows as a changed bundle.
        _game.Write("game.json", """{ "looseFolders": ["notes"], "bundleFolders": ["texts"] }""");
        _game.Write("Assets/Packaged/version.txt", """{ "version": "1.0.0" }""");
        _game.WriteContent("notes/a.txt", "packaged a");
        _game.WriteContent("notes/b.txt", "packaged b");
        _game.WriteContent("texts/c.txt", "packaged c");
        _game.Pack();
    }

    public void Dispose()
    {
        _game.Dispose();
        _update.Dispose();
    }

    [Fact]
    public void An_update_downloads_only_the_files_whose_bytes_the_player_has_neither_packaged_nor_installed()
    {
        (string Version, string A, string B, string C, string Fetched)[] updates =
        [
            ("1.0.1", "new a", "packaged b", "packaged c", "notes/a.txt"),
            ("1.0.2", "new a", "new b", "new c", "manifest.data notes/b.txt texts.data"),
            ("1.0.3", "packaged a", "new b", "new c", "notes/a.txt"), // The package has it, but the installed one is loaded.
            ("1.0.4", "packaged a", "new b", "new c", ""),
        ];
        // Row 1.0.2 fetches b, the bundle and manifest.data but not a, whose new bytes came with
        // 1.0.1. Row 1.0.4 changes just the version, which must rise although nothing is fetched.
        foreach (var (version, a, b, c, fetched) in updates)
        {
            using var server = Publish(version, a, b, c);
            using var host = new TestHost(new() { Game = _game, Editor = false });
            host.Run($"Framework.GameUpdateHelper.Instance:StartUpdate('{server.Url}', 'town', 2, 'shop', 9, 'pkg')");
            host.StepUntil(() => host.Printed.Contains("up to date"), secondsEach: 0.3);

            // Calls for manifests lie outside /files/ and are not counted. The rest are sorted, as
            // the order of the downloads is no part of the check.
            var files = server.Calls.Select(call => call.Target).Where(target => target.StartsWith("/files/"));
            Assert.Equal(fetched, string.Join(' ', files.Select(target => target[$"/files/{version}/".Length..]).Order()));
            Assert.Equal(fetched, string.Join(' ', host.Printed.Where(line => line.StartsWith("installed "))
                .Select(line => line["installed ".Length..]).Order()));
            Assert.Equal(version, VersionMgr.Instance.localVersion);
            Assert.Equal(a, host.Load("notes/a.txt", ResourceType.TEXT).GetText());
            Assert.Equal(b, host.Load("notes/b.txt", ResourceType.TEXT).GetText());
            Assert.Equal(c, ((Folio)host.Load("texts").GetAsset("texts/c.txt", typeof(Folio))!).Text);
        }
    }

    /// <summary>Packs the game's later version and serves its server folder.</summary>
    private TestWebServer Publish(string version, string a, string b, string c)
    {
        // The game's own assets come first, so that what is not written below has the same bytes
        // in both; copied later, they would put the old version.txt back.
        foreach (var file in LooseStore.FilesIn(_game["Assets"]))
            _update.Write($"Assets/{file}", File.ReadAllBytes(_game[$"Assets/{file}"]));
        _update.Write("game.json", File.ReadAllText(_game["game.json"]));
        _update.Write("Assets/Packaged/version.txt", $$"""{ "version": "{{version}}" }""");
        _update.WriteContent("notes/a.txt", a);
        _update.WriteContent("notes/b.txt", b);
        _update.WriteContent("texts/c.txt", c);
        _update.Pack();
        return TestWebServer.Serving(_update["Build/Server"]);
    }
}
