/*
 * Packs a game once with a key and once without, and serves copies of the result, intact or
 * spoiled in one way, to a second game that may carry the public key. Publisher is built once for
 * the class, while each test has its own _site and _game, so Serve can spoil its copy without
 * touching what other cases read. The tests run the whole update or a group download against that
 * folder and compare events, installed files and errors. The last test covers which key files are
 * refused.
 */
using System.Security.Cryptography;
using System.Text;
using Framework.HotUpdate;
using Framework.InGameUpdate;
using Vumo.Cli;

namespace Vumo.Tests.Update;

/// <summary>A game that carries the public key, updated from the server folder that a signed pack has written.</summary>
public sealed class SignedUpdateTests : IClassFixture<SignedUpdateTests.Publisher>, IDisposable
{
    /// <summary>
    /// Events 7, 12 and 16 return before touching anything, so the record and both flags stay as
    /// the event before left them. The others set both flags anew: waiting marks an event after
    /// which the update holds until it is told to go on, ended one that closes it. Event 8 is
    /// recorded with its code, as in '8:0'.
    /// </summary>
    private const string Player = """
        helper, events = Framework.GameUpdateHelper.Instance, {}
        for id = 1, 16 do
            helper:AddListener(id, function(url, code)
                if id == 7 or id == 12 or id == 16 then return end
                table.insert(events, id == 8 and id .. ':' .. code or id)
                waiting = id == 1 or id == 3 or id == 6 or id == 8 or id == 13
                ended = id == 5 or id == 11 or id == 15
            end)
        end
        """;

    private readonly Publisher _publisher;
    private readonly TempFolder _site = new();
    private readonly TestGame _game = new(Player);

    public SignedUpdateTests(Publisher publisher)
    {
        _publisher = publisher;
        // The game starts one version behind the 1.0.1 that Publisher packs, so there is an update
        // to take.
        _game.Write("Assets/Packaged/version.txt", """{ "version": "1.0.0" }""");
    }

    private static string Project => "manifest/town/project_v3.manifest";

    public void Dispose()
    {
        _site.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// The expected events tell how far the update came: '2 3' stops at the manifest, while '2 4 6
    /// 8:0' has accepted the manifest and stops at the files. A game without a key takes signed and
    /// unsigned manifests alike.
    /// </summary>
    [Theory]
    [InlineData("signed", true, "2 4 6 9 10 14 15", null)]
    [InlineData("signed", false, "2 4 6 9 10 14 15", null)]
    [InlineData("unsigned", false, "2 4 6 9 10 14 15", null)]
    [InlineData("unsigned", true, "2 3", "The project manifest is not signed, and this game takes only signed ones.")]
    [InlineData("by another key", true, "2 3", "The signature of the project manifest is not one of this game's key.")]
    [InlineData("changed after signing", true, "2 3", "The signature of the project manifest is not one of this game's key.")]
    [InlineData("offered as a later version", true, "2 3",
        "The signed project manifest is of version 1.0.1, but the server offers 1.0.2.")]
    [InlineData("with a file swapped", true, "2 4 6 8:0", "Downloaded file with wrong MD5 value!")]
    public void A_game_with_a_key_takes_only_what_that_key_has_signed(
        string layout, bool gameHasKey, string events, string? problem)
    {
        Serve(layout);
        if (gameHasKey)
            _game.Write(UpdateKey.PackagedFile, _publisher.PublicKey);
        using var server = TestWebServer.Serving(_site.Path);
        using var host = new TestHost(new() { Game = _game });

        host.Run($"helper:StartUpdate('{server.Url}', 'town', 2, 'shop', 9, 'pkg')");
        // Event 6 is answered with DoNext here; a wait after another event, or an end, finishes
        // the run. The flag is cleared before the call, so that an event raised during DoNext can
        // set it again.
        host.StepUntil(secondsEach: 0.3, condition: () => host.Lua.Run<bool>("""
            if ended or waiting and events[#events] ~= 6 then return true end
            if waiting then waiting = false; helper:DoNext() end
            """));

        Assert.Equal(events, host.Eval<string>("table.concat(events, ' ')"));
        string? Installed(string path) => File.Exists(FileUtils.LocalResRootPath + path)
            ? File.ReadAllText(FileUtils.LocalResRootPath + path)
            : null;
        // A missing file gives null, which prints as nothing, so a refused update leaves just the
        // space. With only news.txt swapped, the untouched second file must not be installed
        // either.
        Assert.Equal(problem is null ? "the news the weather" : " ", $"{Installed("notes/news.txt")} {Installed("notes/天气 #1+2.txt")}");
        Assert.Equal(problem is null ? "1.0.1" : "1.0.0", VersionMgr.Instance.localVersion);
        var errors = host.TakeErrors();
        var expected = problem is null ? errors.Length == 0 : errors.Any(error => error.Contains(problem));
        Assert.True(expected, string.Join('\n', errors));
    }

    [Theory]
    [InlineData("signed", "101 104:notes 107:notes")]
    [InlineData("unsigned", "102")]
    public void Group_downloads_take_only_a_signed_manifest_too(string layout, string events)
    {
        Serve(layout);
        _game.Write(UpdateKey.PackagedFile, _publisher.PublicKey);
        using var server = TestWebServer.Serving(_site.Path);
        using var host = new TestHost(new() { Game = _game });
        var (groups, heard) = (InGameUpdateMgr.Instance, new List<string>());
        EventCenter.AddListener(101, () => heard.Add("101"));
        EventCenter.AddListener<Action>(102, _ => heard.Add("102"));
        EventCenter.AddListener<string, long, long, Action>(104, (group, _, _, start) =>
        {
            // Noted before start is called, so 104 stands before 107 even if the download raised
            // its event at once.
            heard.Add($"104:{group}");
            start();
        });
        EventCenter.AddListener<string>(107, group => heard.Add($"107:{group}"));

        groups.RequestDownloadManifest($"{server.Url}/manifest/town/{InGameUpdateDefs.kDownloadManifestFile}");
        host.StepUntil(() => heard.Count > 0, secondsEach: 0.3);
        // After 102 nothing is started, and the wait below is met at once, since that case expects
        // a single event.
        if (heard[0] == "101")
            groups.StartDownload("notes", ["notes/news.txt"]);
        host.StepUntil(() => heard.Count == events.Split(' ').Length, secondsEach: 0.3);

        Assert.Equal(events, string.Join(' ', heard));
        if (layout == "unsigned")
            Assert.Contains("The group manifest is not signed", Assert.Single(host.TakeErrors()));
        else
            Assert.Equal("the news", File.ReadAllText(FileUtils.LocalResRootPath + "notes/news.txt"));
    }

    [Fact]
    public void A_private_key_is_never_packed_and_must_be_the_partner_of_the_packaged_one()
    {
        // Publisher has already put the partner of town.pem into this game, so a fresh pair is a
        // mismatch and a second Make must be refused.
        var game = new GameFolder(_publisher.Update.Path, editor: true);
        using var other = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        File.WriteAllText(_publisher.Keys["other.pem"], other.ExportPkcs8PrivateKeyPem());
        File.WriteAllText(_publisher.Keys["public.pem"], other.ExportSubjectPublicKeyInfoPem());
        _game.Write("inside.pem", other.ExportPkcs8PrivateKeyPem());

        Assert.Contains("is not the partner of Assets/Packaged/update_key.pem",
            Assert.Throws<ContentException>(() => Pack(_publisher.Keys["other.pem"])).Message);
        Assert.Contains("no private key", Assert.Throws<ContentException>(() => Pack(_publisher.Keys["public.pem"])).Message);
        Assert.Contains("inside the game's folder", Assert.Throws<IOException>(() => UpdateKey.ReadPrivate(
            new GameFolder(_game.Path, editor: true), _game["inside.pem"])).Message);
        Assert.Contains(
            "has a key already", Assert.Throws<IOException>(() => UpdateKey.Make(game, _publisher.Keys["new.pem"])).Message);
        // A refused Make must leave no private key file behind.
        Assert.False(File.Exists(_publisher.Keys["new.pem"]));

        void Pack(string key) =>
            new GamePacker(game, _publisher.Update["refused"]) { AppCode = "town", KeyFile = key }.Pack();
    }

    /// <summary>Copies a server folder that the pack wrote, and spoils it as the case says.</summary>
    private void Serve(string layout)
    {
        var packed = layout == "unsigned" ? _publisher.UnsignedServer : _publisher.SignedServer;
        foreach (var file in LooseStore.FilesIn(packed))
            _site.Write(file, File.ReadAllBytes(Path.Combine(packed, file)));
        var manifest = File.ReadAllText(_site[Project]);
        switch (layout)
        {
            case "by another key":
                using (var other = ECDsa.Create(ECCurve.NamedCurves.nistP256))
                {
                    // Starts from the unsigned manifest, so that the file gets one well-formed
                    // signature, by a key that the game does not know.
                    var unsigned = File.ReadAllBytes(Path.Combine(_publisher.UnsignedServer, Project));
                    _site.Write(Project, ManifestSignature.Sign(unsigned, other));
                }
                break;
            case "changed after signing":
                // The text changes, but the signature made for the old text stays with it.
                _site.Write(Project, manifest.Replace("\"ver\": 1", "\"ver\": 2"));
                break;
            case "offered as a later version":
                // Only the version manifest is edited. The project manifest keeps its valid
                // signature and still says 1.0.1, so the two disagree.
                var versionManifest = "manifest/town/version_v3.manifest";
                _site.Write(versionManifest, File.ReadAllText(_site[versionManifest]).Replace("1.0.1", "1.0.2"));
                break;
            case "with a file swapped":
                // As long as 'the news', eight bytes, so the size gives nothing away and the hash
                // has to.
                _site.Write("files/1.0.1/notes/news.txt", "the fake");
                break;
        }
    }

    /// <summary>Packs version 1.0.1 of a game once with its key and once without.</summary>
    public sealed class Publisher : IDisposable
    {
        public Publisher()
        {
            Update.Write("Assets/Packaged/version.txt", """{ "version": "1.0.1" }""");
            Update.Write("game.json", """{ "looseFolders": ["notes"] }""");
            Update.WriteContent("notes/news.txt", "the news");
            Update.WriteContent("notes/天气 #1+2.txt", "the weather"); // Signed as UTF-8, and fetched by an escaped address.
            var game = new GameFolder(Update.Path, editor: true);
            // Make writes the private key to the given file and the public one into the game, so
            // it has to run before PublicKey is read and before the signed pack.
            UpdateKey.Make(game, Keys["town.pem"]);
            PublicKey = File.ReadAllText(Update[UpdateKey.PackagedFile], Encoding.UTF8);
            new GamePacker(game, Update["signed"]) { AppCode = "town", KeyFile = Keys["town.pem"] }.Pack();
            // The same game without a KeyFile: the public key is still in it, but the manifest is
            // left unsigned.
            new GamePacker(game, Update["unsigned"]) { AppCode = "town" }.Pack();
        }

        public TempFolder Keys { get; } = new();

        public TestGame Update { get; } = new();

        public string PublicKey { get; }

        public string SignedServer => Update["signed/Server"];

        public string UnsignedServer => Update["unsigned/Server"];

        public void Dispose()
        {
            Update.Dispose();
            Keys.Dispose();
        }
    }
}
