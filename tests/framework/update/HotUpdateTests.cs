/*
 * Runs the game's hot update from end to end against a fake content server, a temporary game
 * folder and a hosted Lua state, then checks the events the scripts hear, the requests sent and
 * the files left on disk. The Recorder script logs events as numbers, and a test compares that
 * log, joined with spaces, with a string such as "2 4 6 9 10 16:a 14 15". Most tests set up files
 * or faults on the server, call Update, and may then go on with Continue or Restart. BeginUpdate
 * empties the log and starts an update, while Continue steps frames and answers each question
 * until a Lua condition holds. The log, last, waiting and ended are Lua globals that the listeners
 * and those conditions share.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Framework.Download;
using Framework.HotUpdate;

namespace Vumo.Tests.Update;

public sealed class HotUpdateTests : IDisposable
{
    /// <summary>
    /// Each listener receives the events table as log, because it is handed to AddListener as the
    /// extra argument. The event's own arguments follow its id in last, so last[3] of event 8 is
    /// its second argument, the error code, and event 8 with code 3 is logged as "8:3". Events 7
    /// and 12 report progress and come in varying numbers: they change last but are neither logged
    /// nor allowed to touch waiting and ended. Any other event sets both flags anew, so an event
    /// that asks nothing clears an earlier question.
    /// </summary>
    private const string Recorder = """
        helper, events = Framework.GameUpdateHelper.Instance, {}
        for id = 1, 16 do
            helper:AddListener(id, function(log, ...)
                last = { id, ... }
                if id == 7 or id == 12 then return end
                local detail = id == 8 and last[3] or id == 13 and last[2] or id == 16 and last[2][0] or id == 5 and last[2]
                table.insert(log, detail and id .. ':' .. detail or id)
                waiting = id == 1 or id == 3 or id == 6 or id == 8 or id == 13
                ended = id == 5 or id == 11 or id == 15
            end, events)
        end
        """;

    private readonly FakeContentServer _server = new();
    private readonly TestGame _game = new(Recorder);
    /// <summary>
    /// Not readonly, because Restart replaces it with a new host over the same game folder.
    /// </summary>
    private TestHost _host;

    public HotUpdateTests()
    {
        // The packaged version has to be on disk before the host starts. 1.0.0 is the local
        // version that every test begins with.
        _game.Write("Assets/Packaged/version.txt", """{ "version": "1.0.0" }""");
        _host = new TestHost(new() { Game = _game });
    }

    /// <summary>
    /// Root of the downloaded content. The tests append relative names directly to it, so it has to
    /// end with a separator.
    /// </summary>
    private static string Local => FileUtils.LocalResRootPath;

    public void Dispose()
    {
        // The host goes first, since it is the one that uses the server and the folder.
        _host.Dispose();
        _server.Dispose();
        _game.Dispose();
    }

    /// <summary>
    /// Three files are added and installed in the reverse of that order: the archive's entry, then
    /// the empty file, then the script. The archive is reported by the entry it holds, not by its
    /// own name.
    /// </summary>
    [Fact]
    public void Files_and_archives_are_installed_in_the_order_of_their_versions()
    {
        var script = _server.Add("luascripts/bootstrap.data", 200_000);
        _server.Add("empty.txt", 0);
        _server.Files.Add(("patch.zip", Zip("ui/", "ui/Main.data")));

        Assert.Equal("2 4 6 9 10 16:ui/Main.data 16:empty.txt 16:luascripts/bootstrap.data 14 15", Update());

        Assert.Equal(script, File.ReadAllBytes(Local + "luascripts/bootstrap.data"));
        // Only the version is taken over into this record. The server also announces values such
        // as zone 7 and a login address, yet the other fields keep their defaults.
        Assert.Equal("""{"version":"1.0.1","zoneId":0,"review":false,"loginUrl":"","force":0,"loginUrlBak":""}""",
            File.ReadAllText(Local + "version"));
        // The list of installed files keeps names in lower case, so ui/Main.data appears as
        // ui/main.data and the lookup below succeeds with yet another casing.
        Assert.Contains("\"ui/main.data\"", File.ReadAllText(Local + "6a298f0958e31d5580515c1d97981909"));
        Assert.False(Directory.Exists(FileUtils.LocalTempResRootPath));
        Assert.True(_host.Eval<bool>("Framework.VersionMgr.Instance.IsUpdateBootstrapScripts and Framework.VersionMgr.Instance:IsLocalCacheFile('UI/main.data')"));
        Assert.Matches(@"^/manifest/town/version_v3.manifest\?p=2&c1=shop&v=1.0.0&vc=9&pn=pkg&c2=1&__cdn_asset_version__=\d+",
            _server.Calls.First().Target);
        // The local version now equals the server's, so a second update ends right after the
        // version check, without asking for the project manifest.
        Assert.Equal("2 15", Update());
    }

    [Fact]
    public void A_full_update_tells_the_scripts_each_stage_with_its_arguments_in_order()
    {
        _server.Add("a", 10);
        // The first request for the file fails, so that event 8 and its arguments show up in the
        // sequence too.
        _server.Once("/files", _ => WebReply.NotFound);
        // The Recorder's listeners are cleared first, as an event that has one refuses another.
        // The new ones still fill events, last, waiting and ended, which Update and Continue
        // depend on. C# arrays reach Lua as userdata indexed from 0, hence the loop to Length - 1
        // that joins their items with a plus sign.
        _host.Run("""
            helper:ClearListeners()
            calls = {}
            local function text(value)
                if type(value) ~= 'userdata' or not value.Length then return tostring(value) end
                local items = {}
                for i = 0, value.Length - 1 do items[#items + 1] = value[i] end
                return table.concat(items, '+')
            end
            for id = 1, 16 do
                helper:AddListener(id, function(...)
                    local args = {}
                    for i = 1, select('#', ...) do args[i] = text(select(i, ...)) end
                    table.insert(calls, id .. '(' .. table.concat(args, ',') .. ')')
                    table.insert(events, id)
                    last, waiting = { id }, id == 6 or id == 8
                    ended = id == 15
                end)
            end
            """);
        Update();

        var calls = _host.Eval<string[]>("calls");
        var url = $"{_server.Url}/files/a";
        // Progress events 7 and 12 are left out here because their number depends on timing. Their
        // place and their values are checked separately below.
        Assert.Equal(
            ["2(1.0.1,7,true,login,1,spare)", "4()", "6(0,10)",
                $"8({url},2,a,10,GameUpdateMgr::OnFileDownload() - Failed:{url}#0,NotFound)", "9()", "10()", "16(a)", "14()", "15()"],
            calls.Where(call => !call.StartsWith("7(") && !call.StartsWith("12(")));
        // Between the offer and the end of the download only progress and the one failure may
        // occur, and progress on the 10-byte file is seen at 0 or 10 only.
        Assert.All(Between(calls, "6(", "9("), call => Assert.Matches(@"^(7\((0|10),10\)|8\()", call));
        Assert.All(Between(calls, "10(", "14("), call => Assert.Matches(@"^(12\(|16\()", call));
        Assert.Equal("12(1)", calls.Last(call => call.StartsWith("12(")));
        _host.TakeErrors();

        static IEnumerable<string> Between(string[] calls, string first, string last) =>
            calls.SkipWhile(call => !call.StartsWith(first)).Skip(1).TakeWhile(call => !call.StartsWith(last));
    }

    /// <summary>
    /// Put into an address as it stands, '#' would begin a fragment, '?' a query and '%' an escape,
    /// so the name reaches the server whole only if it is escaped. On disk it keeps its plain form.
    /// </summary>
    [Fact]
    public void A_file_whose_name_holds_the_signs_of_an_address_is_fetched_by_that_name()
    {
        var content = _server.Add("odd names/#1 of 100% ?.txt", 10);

        Assert.Equal("2 4 6 9 10 16:odd names/#1 of 100% ?.txt 14 15", Update());
        Assert.Equal(content, File.ReadAllBytes(Local + "odd names/#1 of 100% ?.txt"));
    }

    /// <summary>
    /// The local version is 1.0.0. An equal or lower server version ends after the check, a higher
    /// minor one reads the project manifest but downloads nothing, and a higher major one ends with
    /// event 5 instead of an update.
    /// </summary>
    [Theory]
    [InlineData("1.0.0", "2 15")]
    [InlineData("0.9.9", "2 15")]
    [InlineData("1.1.0", "2 4 15")]
    [InlineData("2.0.0", "2 4 5:shop")]
    public void The_versions_decide_what_is_needed(string serverVersion, string events)
    {
        _server.Add("a", 10);
        _server.Version = serverVersion;
        Assert.Equal(events, Update());
    }

    /// <summary>
    /// Each case spoils one answer only, so the expected string is the failure followed by a normal
    /// run. For example, "/version" with "500" gives event 1, Continue presses the button, and the
    /// repeated request leads on to 2 4 6. For "/files" the number after "8:" is the error code
    /// that belongs to the fault.
    /// </summary>
    [Theory]
    [InlineData("/version", "500", "1 2 4 6")]
    [InlineData("/version", "{ \"version\": \"1.2\" }", "1 2 4 6")]
    [InlineData("/version", "stall", "1 2 4 6")]
    [InlineData("/project", "stall", "2 3 4 6")]
    [InlineData("/project", "{ broken", "2 3 4 6")]
    [InlineData("/project", "{}", "2 3 4 6")]
    [InlineData("/project", """{ "appUrl": "a", "packageUrl": "b", "assets": [{ "path": "../../../out", "md5": "0", "size": 1 }] }""", "2 3 4 6")]
    [InlineData("/files", "403", "2 4 6 8:3")]
    [InlineData("/files", "404", "2 4 6 8:2")]
    [InlineData("/files", "500", "2 4 6 8:6")]
    [InlineData("/files", "cut", "2 4 6 8:1")]
    [InlineData("/files", "wrong", "2 4 6 8:0")]
    [InlineData("/files", "stall", "2 4 6 8:5")]
    public void A_server_that_misbehaves_gives_its_event_and_a_retry_finishes(string target, string fault, string events)
    {
        var content = _server.Add("a", 1000);
        var release = new ManualResetEventSlim();
        // Both time limits drop to one second, so that a stalled answer fails quickly. The other
        // cases keep the usual limits.
        if (fault == "stall")
            (GameUpdateMgr.Instance.Downloads.Worker.TimeOut, ManifestRequest.PatienceSeconds) = (TimeSpan.FromSeconds(1), 1);
        // A fault that is a number becomes an empty reply with that status, and any other text
        // becomes the body itself, which is how the broken manifests are served. "cut" announces
        // 1000 bytes but sends 300.
        _server.Once(target, reply => fault switch
        {
            "cut" => reply with { Body = reply.Body[..300], AnnouncedLength = 1000 },
            "wrong" => reply with { Body = new byte[1000] },
            "stall" => Stalled(reply),
            _ => int.TryParse(fault, out var status) ? new WebReply([], status) : WebReply.Text(fault),
        });

        Assert.Equal($"{events} 9 10 16:a 14 15", Update());

        // Lets the stalled reply return, as its handler is still blocked in Stalled after the
        // update has finished.
        release.Set();
        Assert.Equal(content, File.ReadAllBytes(Local + "a"));
        // After a cut the 300 bytes received are kept and the retry asks for the rest. The other
        // faults leave nothing usable, so the whole file is asked for.
        Assert.Equal(fault == "cut" ? "300-999" : "0-999", _server.Ranges[^1]);
        var errors = _host.TakeErrors();
        if (target == "/files" && fault != "wrong")
            Assert.Contains(fault == "cut" ? "length not fit Error:300/1000" : "DownloadFromBreakPoint() - ex: ", errors[0]);

        WebReply Stalled(WebReply reply)
        {
            release.Wait();
            return reply;
        }
    }

    /// <summary>
    /// Once "ui/.." cancels out, the second path names the same place as the first. ABSOLUTE stands
    /// for the victim's full path, which is known only at run time.
    /// </summary>
    [Theory]
    [InlineData("../../victim")]
    [InlineData("ui/../../../victim")]
    [InlineData("ABSOLUTE")]
    public void A_manifest_path_that_leaves_the_content_folder_is_refused_and_nothing_is_touched(string path)
    {
        var victim = path == "ABSOLUTE" ? _game.Write("victim", "keep") : _game.Write("data/RawContent/victim", "keep");
        path = path == "ABSOLUTE" ? victim : path;
        _server.Add("a", 10);
        _server.Once("/project", reply => WebReply.Text($$"""
            { "appUrl": "a", "packageUrl": "b", "assets": [{ "path": "{{path}}", "md5": "0", "size": 4, "ver": 1 }] }
            """));
        // Plants a record of an earlier download that lists the same path with another MD5, so the
        // path is met in a stored list as well as in the manifest.
        FileUtils.Instance.WriteFile($$"""{ "allFiles": [{ "path": "{{path}}", "md5": "1", "size": 4 }] }""",
            FileUtils.LocalTempResRootPath + "fe5d34f7fba68e3d3acaf19e40471079", isAppend: false);

        // Stops at the first question instead of pressing the button, since a retry would get the
        // server's good manifest.
        Assert.Equal("2 3", Update(until: "waiting"));

        Assert.Equal("keep", File.ReadAllText(victim));
        Assert.Contains("leads out of the content folder", _host.TakeErrors()[0]);
    }

    /// <summary>
    /// These names belong to the updater's own bookkeeping, with differing case among them. Each is
    /// tried twice: as a path in the manifest, refused with event 3 before any download, and as an
    /// entry in an archive, which is downloaded and then refused at installation with 13:6.
    /// </summary>
    [Theory]
    [InlineData("version")]
    [InlineData("6a298f0958e31d5580515c1d97981909")]
    [InlineData("VERSION.draft")]
    [InlineData("Temp/fe5d34f7fba68e3d3acaf19e40471079")]
    [InlineData("temp2/hats/a")]
    public void A_manifest_path_or_an_archive_entry_that_names_a_record_is_refused_and_nothing_is_written(string path)
    {
        _server.Add("a", 10);
        // A first update is installed so that real records exist, whose text can be compared
        // afterwards.
        Update();
        string[] records = ["version", "6a298f0958e31d5580515c1d97981909"];
        var before = records.Select(record => File.ReadAllText(Local + record)).ToArray();
        _server.Version = "1.0.2";
        _server.Add(path, 10);

        Assert.Equal("2 3", Update(until: "waiting"));
        Assert.Contains("names a record of the downloaded content", _host.TakeErrors()[0]);

        _server.Files[^1] = ("patch.zip", Zip(path));
        Assert.Equal("2 4 6 9 10 13:6", Update(until: "last[1] == 13"));
        Assert.Equal(before, records.Select(record => File.ReadAllText(Local + record)));
        Assert.False(File.Exists(Local + path + ".draft") || Directory.Exists(Local + "temp2"));
        Assert.Contains("names a record", string.Join('\n', _host.TakeErrors()));
    }

    /// <summary>
    /// The 400 bytes on disk have one changed byte. The download resumes at 400, the finished file
    /// fails its MD5 check with 8:0, and the retry starts again from byte 0 rather than resuming
    /// the same bad part.
    /// </summary>
    [Fact]
    public void A_resumed_file_whose_first_part_was_spoilt_on_the_disk_is_fetched_again_whole()
    {
        var content = _server.Add("part", 1000);
        var spoilt = content[..400];
        spoilt[0] ^= 1;
        VersionMgr.Instance.LoadLocalVersionCode(); // The first start clears the data folder; later ones keep a download.
        FileUtils.Instance.WriteFile(spoilt, FileUtils.LocalTempResRootPath + "part", isAppend: false);

        Assert.Equal("2 4 6 8:0 9 10 16:part 14 15", Update());

        Assert.Equal(["400-999", "0-999"], _server.Ranges);
        Assert.Equal(content, File.ReadAllBytes(Local + "part"));
        Assert.Contains("Downloaded file with wrong MD5 value!", Assert.Single(_host.TakeErrors()));
    }

    /// <summary>
    /// Four files are left in different states before the restart: complete, changed at the same
    /// length, deleted, and cut after 400 of 1000 bytes. Only the complete one is not requested
    /// again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_start_takes_up_what_is_on_the_disk_but_installs_nothing_unchecked(bool serverIgnoresRanges)
    {
        var contents =
            new[] { _server.Add("whole", 10), _server.Add("spoilt", 20), _server.Add("gone", 30), _server.Add("part", 1000) };
        _server.Once("/part", reply => reply with { Body = reply.Body[..400], AnnouncedLength = 1000 });
        // Continue tests its condition before it presses the button, so the update stops at the
        // cut file and no retry completes it.
        Update(until: "events[#events] == '8:1'");
        Restart();
        File.WriteAllBytes(FileUtils.LocalTempResRootPath + "spoilt", new byte[20]);
        File.Delete(FileUtils.LocalTempResRootPath + "gone");
        _server.Calls.Clear();
        // In the second case the server answers the request for bytes 400-999 with all 1000.
        // Appending that to the 400 on disk would spoil the file, yet the same contents are
        // expected.
        _server.Misbehave = (call, reply) =>
            serverIgnoresRanges && call.Target.EndsWith("part") ? new WebReply(contents[3]) : reply;

        Assert.StartsWith("2 4 6 8:0 9", Update());

        Assert.Equal(["0-19", "0-29", "400-999"], _server.Ranges);
        Assert.Equal(contents, _server.Files.Select(file => File.ReadAllBytes(Local + file.Path)));
        Assert.Contains(_host.TakeErrors(), error => error.Contains("/Temp/spoilt, MD5="));
    }

    /// <summary>
    /// Writing to /dev/full on Linux fails as if the disk had no space left. A link to it in place
    /// of the partial download breaks the download with 8:4; in place of a record's draft it breaks
    /// the installation with 13:4, whose retry begins again at event 10 without a new download.
    /// </summary>
    [Theory]
    [InlineData("Temp/a", "8:4 9 10 16:a 14")]
    [InlineData("2091d26f17e9c5cdca90baa3622549e7.draft", "9 10 13:4 10 16:a 14")]
    [InlineData("6a298f0958e31d5580515c1d97981909.draft", "9 10 13:4 10 16:a 14")]
    [InlineData("version.draft", "9 10 13:4 10 16:a 14")]
    public void A_full_disk_is_reported_and_nothing_is_installed_until_a_retry_works(string fullFile, string events)
    {
        _server.Add("a", 1000);
        Update(until: "last[1] == 6");
        FileUtils.Instance.CheckDirExistsForFile(Local + fullFile);
        File.CreateSymbolicLink(Local + fullFile, "/dev/full");

        // The offer, event 6, is also a question and is still open here, so the condition rules it
        // out. Continue then accepts the offer and stops at the failure.
        Continue(until: "waiting and last[1] ~= 6");
        Assert.Equal("1.0.0", VersionMgr.Instance.localVersion);
        Assert.Contains("1.0.0", File.ReadAllText(Local + "version"));
        Assert.Equal((false, false), (File.Exists(Local + "a"), VersionMgr.Instance.IsLocalCacheFile("a")));
        File.Delete(Local + fullFile);

        Assert.Equal($"2 4 6 {events} 15", Continue());
        _host.TakeErrors();
    }

    /// <summary>
    /// Staged and backed-up files and drafts of records go at the next start, while the partial
    /// download Temp/part stays, because a later download can resume it.
    /// </summary>
    [Fact]
    public void A_start_removes_what_no_install_can_take_up_and_keeps_partial_downloads()
    {
        _server.Add("a", 10);
        Update();
        string[] leftovers =
        [
            $"Temp/{HotUpdateDefs.kStagingFolder}/c/zipped.txt", $"Temp2/{HotUpdateDefs.kBackupFolder}/a", "version.draft",
            "Temp/fe5d34f7fba68e3d3acaf19e40471079.draft",
        ];
        foreach (var file in leftovers.Append("Temp/part"))
            FileUtils.Instance.WriteFile("left", Local + file, isAppend: false);
        Restart();

        Assert.True(VersionMgr.Instance.LoadLocalVersionCode());

        Assert.DoesNotContain(leftovers, file => File.Exists(Local + file));
        Assert.Equal(("left", "1.0.1"), (File.ReadAllText(Local + "Temp/part"), VersionMgr.Instance.localVersion));
    }

    /// <summary>
    /// Fifty megabytes are 52,428,800 bytes, and the file adds 10. So 52,428,810 is just enough and
    /// one byte less ends with event 11. An answer of -1 does not stop the update.
    /// </summary>
    [Theory]
    [InlineData(52_428_809, "2 4 11")]
    [InlineData(52_428_810, "2 4 6")]
    [InlineData(-1, "2 4 6")]
    public void The_download_is_offered_only_with_fifty_megabytes_to_spare(long free, string events)
    {
        _server.Add("a", 10);
        NativeBridge.Register("com.quenlar.wrap.StorageWrap", "getAvailableInternalSize", _ => free);
        Assert.Equal(events, Update(until: "waiting or ended"));
    }

    /// <summary>
    /// Null means the record is missing altogether. The last case is well-formed but names version
    /// 2.0.1 where the version record says 1.0.1, and such a disagreement counts as damage as well.
    /// </summary>
    [Theory]
    [InlineData("version", "{ \"vers")]
    [InlineData("6a298f0958e31d5580515c1d97981909", "")]
    [InlineData("6a298f0958e31d5580515c1d97981909", null)]
    [InlineData("6a298f0958e31d5580515c1d97981909", "{ \"version\": \"2.0.1\", \"fileNames\": [\"a\"] }")]
    public void A_damaged_record_leads_to_a_fresh_update(string record, string? content)
    {
        _server.Add("a", 10);
        Update();
        File.Delete(Local + record);
        if (content is not null)
            File.WriteAllText(Local + record, content);
        Restart();

        Assert.Equal("2 4 6 9 10 16:a 14 15", Update());
        Assert.Contains("damaged", Assert.Single(_host.TakeErrors()));
    }

    /// <summary>
    /// The downloads are at 1.0.1. A package of the same version keeps them, and 1.0.2 is newer and
    /// discards them. 0.9.0 is lower but has another major version, so it discards them too.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", false)]
    [InlineData("1.0.2", true)]
    [InlineData("0.9.0", true)]
    public void A_newer_package_or_an_earlier_major_version_discards_the_downloads(string package, bool discards)
    {
        _server.Add("a", 10);
        Update();
        _game.Write("Assets/Packaged/version.txt", $$"""{ "version": "{{package}}" }""");

        Assert.True(VersionMgr.Instance.LoadLocalVersionCode());

        // In all three cases the local version ends up equal to the package's. The fallback of -1
        // tells a preference that was not written from a written 0.
        Assert.Equal(
            (package, discards ? 1 : 0), (VersionMgr.Instance.localVersion, Preferences.GetInt("isCorveringInstallation", -1)));
        Assert.Equal((!discards, !discards), (File.Exists(Local + "a"), VersionMgr.Instance.IsLocalCacheFile("a")));
    }

    /// <summary>
    /// The harmless entry comes first in the archive, yet no name is returned for it: one bad entry
    /// fails the archive as a whole.
    /// </summary>
    [Fact]
    public void An_archive_that_climbs_out_of_its_folder_is_refused()
    {
        var archive = _game.Write("bad.zip", Zip("fine", "../out"));
        Assert.Equal(UnzipStatus.Exception, ZipUtil.UnZip(archive, _game["target/"], out var names, (_, _, _) => { }));
        Assert.Equal((0, false), (names.Count, File.Exists(_game["out"])));
        Assert.Contains("unzip faild-->zipFile:", _host.TakeErrors()[1]);
    }

    [Fact]
    public void A_version_check_alone_and_the_backup_address_work_from_Lua()
    {
        _server.Add("a", 10);
        _host.Run($"helper:RequestRemoteVersion('{_server.Url[7..]}', 'town', 2, 'shop', 9, 'pkg')");
        _host.StepUntil("last");
        // Event 7 already has the Recorder's listener, so adding another has to raise an error.
        _host.Run("print(unpack(last)); assert(not pcall(helper.AddListener, helper, 7, print))");
        Assert.Equal(["2\t1.0.1\t7\ttrue\tlogin\t1\tspare"], _host.Printed);

        Update(until: "last[1] == 6");
        // The switch is made while the offer is still open, before Continue starts the download,
        // so the file comes from /source instead of /files.
        _host.Run("Framework.GameUpdateMgr.Instance:SetDownloadFromSourceResServer()");
        Continue();
        Assert.Equal("/source/a", _server.Calls.Last().Target);
    }

    /// <summary>
    /// The last assertion shows that the range was asked for. As this server sends the whole file
    /// regardless, the 400 bytes on disk must not be kept in front of it.
    /// </summary>
    [Fact]
    public void A_static_web_server_that_ignores_ranges_serves_an_update_and_a_resumed_file()
    {
        var content = RandomNumberGenerator.GetBytes(1000);
        using var site = new TempFolder();
        using var server = TestWebServer.Serving(site.Path);
        site.Write("cdn/ui/a.data", content);
        site.Write("manifest/town/version_v3.manifest", """{ "version": "1.0.1" }""");
        site.Write("manifest/town/project_v3.manifest", $$"""
            { "appUrl": "store", "packageUrl": "{{server.Url}}/cdn",
              "assets": [{ "path": "ui/a.data", "md5": "{{MD5Hash.Get(content)}}", "size": 1000, "ver": 1 }] }
            """);
        VersionMgr.Instance.LoadLocalVersionCode(); // The first start clears the data folder; later ones keep a download.
        FileUtils.Instance.WriteFile(content[..400], FileUtils.LocalTempResRootPath + "ui/a.data", isAppend: false);

        _host.Run($"helper:StartUpdate('{server.Url}', 'town', 2, 'shop', 9, 'pkg')");
        Assert.Equal("2 4 6 9 10 16:ui/a.data 14 15", Continue());

        Assert.Equal(content, File.ReadAllBytes(Local + "ui/a.data"));
        Assert.Equal("bytes=400-999", server.Calls.Last().Headers["Range"]);
    }

    /// <summary>
    /// The v4 project address needs the remote version as its tv parameter. The first call comes
    /// before any version is known and gets only an error, while the same call made from the
    /// version callback has tv=1.0.1 appended and succeeds.
    /// </summary>
    [Fact]
    public void The_version_records_and_the_manager_answer_scripts_through_their_callbacks()
    {
        _server.Add("a", 10);
        _host.Run($$"""
            local versions, updates, url = Framework.VersionMgr.Instance, Framework.GameUpdateMgr.Instance, '{{_server.Url}}'
            answers = {}
            local function note(text) return function(value) table.insert(answers, text .. tostring(value)) end end
            versions:RequestVersionUpdateInfo(url .. '/manifest/town/project_v4.manifest?p=2', note('project: '))
            updates:RequestRemoteVersion(note('failed: '), function(manifest)
                table.insert(answers, 'version: ' .. manifest.version .. ' ' .. manifest.loginUrlBak)
                versions:RequestVersionUpdateInfo(url .. '/manifest/town/project_v4.manifest?p=2', note('failed: '), function()
                    table.insert(answers, 'files under ' .. versions.projectManifestInfo.packageUrl)
                end)
            end, url, 'town', 2, 'shop', 9, 'pkg')
            """);
        _host.StepUntil("#answers == 3");

        Assert.Equal(
            ["project: VersionMgr::RequestVersionUpdateInfo() - Missing param: tv, urlVer >= v4, request version.manifest first",
                "version: 1.0.1 spare", $"files under {_server.Url}/files/"],
            _host.Eval<string[]>("answers"));
        Assert.EndsWith("project_v4.manifest?p=2&tv=1.0.1", _server.Calls.Last().Target);
        Assert.Matches(@"/version_v3\.manifest\?p=2&c1=shop&v=1\.0\.0&vc=9&pn=pkg&__cdn", _server.Calls.First().Target);
        _host.TakeErrors();
    }

    /// <summary>
    /// The check made during the offer learns of 1.0.2, but the files about to be installed come
    /// from the manifest of 1.0.1, so that is the version to record.
    /// </summary>
    [Fact]
    public void A_later_version_that_is_heard_of_during_the_download_is_not_claimed()
    {
        _server.Add("a", 10);
        Update(until: "last[1] == 6");
        _server.Version = "1.0.2";
        _host.Run($"helper:RequestRemoteVersion('{_server.Url}', 'town', 2, 'shop', 9, 'pkg')");
        _host.StepUntil("last[1] == 2");
        // Event 2 has cleared waiting, so Continue would no longer press the button for the offer.
        // The test has to accept it itself.
        _host.Run("helper:DoNext()");
        Continue();

        Assert.Equal("1.0.1", VersionMgr.Instance.localVersion);
        Assert.Equal("2 4 9 10 14 15", Update()); // The file of 1.0.2 is installed already.
        Assert.Equal("1.0.2", VersionMgr.Instance.localVersion);
    }

    /// <summary>
    /// The second check repeats events 2 and 4 but makes no offer, because the file is already
    /// downloaded.
    /// </summary>
    [Fact]
    public void A_check_begun_as_the_install_is_announced_takes_its_place()
    {
        _server.Add("a", 10);
        var announced = 0;
        EventCenter.AddListener((int)HotUpdateEventType.StartUnzipNotify, () =>
        {
            // The second check announces an installation too. Without the counter each
            // announcement would start another check and the update would never end.
            if (++announced == 1)
                GameUpdateMgr.Instance.CheckUpdate(_server.Url, "town", 2, "shop");
        });

        Assert.Equal("2 4 6 9 10 2 4 9 10 16:a 14 15", Update());
    }

    /// <summary>
    /// Drives the download worker directly, without the update's steps. Tick hands the finished
    /// report to onFinish, so it has to follow each attempt. No range is sent although a file is
    /// already there: this kind of attempt replaces it.
    /// </summary>
    [Fact]
    public void A_whole_file_attempt_replaces_what_is_there_and_logs_why_it_fails()
    {
        var content = _server.Add("a", 1000);
        var (downloads, reports) = (GameUpdateMgr.Instance.Downloads, new List<DownloadStatus>());
        var task = new DownloadTask
        {
            file = "a",
            url = $"{_server.Url}/files/a",
            storagePath = _game.Write("a", "an earlier part"),
            md5 = MD5Hash.Get(content),
            onFinish = report => reports.Add(report.status),
        };
        _server.Once("/files", _ => WebReply.NotFound);

        for (var attempt = 0; attempt < 2; attempt++)
        {
            downloads.Worker.Download(task);
            downloads.Tick();
        }

        Assert.Equal([DownloadStatus.Fail, DownloadStatus.Complete], reports);
        Assert.Equal(content, File.ReadAllBytes(task.storagePath));
        Assert.Empty(_server.Ranges);
        Assert.Matches(@"^DownloadThread::Download\(\) - .*404.*@http://.*/files/a#", _host.TakeErrors()[0]);
    }

    /// <summary>
    /// While the stream holds the file without sharing, neither an error nor progress to the next
    /// stage may be logged.
    /// </summary>
    [Fact]
    public void A_download_that_something_else_holds_open_waits_for_it_without_a_report()
    {
        var content = _server.Add("a", 1000);
        VersionMgr.Instance.LoadLocalVersionCode(); // The first start clears the data folder; later ones keep a download.
        var temp = FileUtils.LocalTempResRootPath + "a";
        FileUtils.Instance.WriteFile(content[..10], temp, isAppend: false);
        using (new FileStream(temp, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            Update(until: "last[1] == 6");
            _host.Run("helper:DoNext()");
            var heard = _host.Eval<int>("#events");
            Assert.False(_host.ComesTrueWithin($"#events > {heard}", TimeSpan.FromMilliseconds(300), secondsEach: 0.01));
        }

        Assert.Equal("2 4 6 9 10 16:a 14 15", Continue());
        Assert.Equal(content, File.ReadAllBytes(Local + "a"));
        var ranges = _server.Ranges;
        // At least two requests with the same start show that attempts went on while the file was
        // held and that none of them changed the 10 bytes on disk.
        Assert.True(ranges is [_, _, ..] && ranges.All(range => range == "10-999"), string.Join(' ', ranges));
    }

    [Fact]
    public void The_frames_go_on_while_the_installed_files_are_read_and_one_changed_in_place_is_fetched_again()
    {
        var content = _server.Add("a", 1000);
        _server.Files.Add(("b", []));
        Update();
        // The copy keeps content intact for the final comparison. The length stays the same and
        // the old write time is put back below, which leaves the MD5 as the only sign of the
        // change.
        var (spoilt, time) = ((byte[])content.Clone(), File.GetLastWriteTimeUtc(Local + "a"));
        spoilt[500] ^= 1;
        File.WriteAllBytes(Local + "a", spoilt);
        File.SetLastWriteTimeUtc(Local + "a", time); // Only its bytes tell.
        // The pipe ends without giving a byte, so it reads just like the empty file it replaces,
        // and b is not fetched again.
        using var reading = new SlowRead(Local + "b");
        _server.Version = "1.0.2";
        var calls = _server.Calls.Count;

        BeginUpdate();
        _host.StepUntil(() => reading.HasBegun);
        // Thirty frames pass while the read is still blocked. If the main thread did the reading,
        // these steps could not complete.
        _host.Step(30);
        Assert.Equal("2 4", _host.Eval<string>("table.concat(events, ' ')"));
        reading.End();

        Assert.Equal("2 4 6 9 10 16:a 14 15", Continue());
        Assert.Equal(content, File.ReadAllBytes(Local + "a"));
        var fetched = _server.Calls.Skip(calls).Select(call => call.Target).Where(target => target.StartsWith("/files/"));
        Assert.Equal(["/files/a"], fetched);
    }

    /// <summary>
    /// The manager is disposed in the middle of the read, which is then allowed to end. Events 2
    /// and 4 have been heard by then, so a third would mean that the abandoned check went on.
    /// </summary>
    [Fact]
    public void A_check_abandoned_while_it_reads_the_installed_files_changes_nothing_and_fetches_nothing()
    {
        _server.Files.Add(("b", []));
        Update();
        using var reading = new SlowRead(Local + "b");
        _server.Version = "1.0.2";
        _server.Add("c", 10);
        // Taken after the pipe has replaced b, so that the replacement itself does not count as a
        // change.
        var before = FilesUnder(Local);

        BeginUpdate();
        _host.StepUntil(() => reading.HasBegun);
        GameUpdateMgr.Instance.Dispose();
        reading.End();

        Assert.False(_host.ComesTrueWithin("#events > 2", TimeSpan.FromMilliseconds(300)));
        Assert.DoesNotContain(_server.Calls, call => call.Target.StartsWith("/files/c"));
        Assert.Equal(before, FilesUnder(Local));
    }

    [Fact]
    public void A_server_that_cannot_be_reached_is_reported_as_under_maintenance()
    {
        // Port 0 lets the system choose a free port. Once the listener stops, nothing answers
        // there and a connection is refused at once.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        var (downloads, reports) = (GameUpdateMgr.Instance.Downloads, new List<DownloadError>());
        var task = new DownloadTask
        {
            file = "a",
            url = $"http://127.0.0.1:{port}/a",
            storagePath = _game["a"],
            md5 = "",
            onFinish = report => reports.Add(report.errorCode),
        };

        downloads.Worker.Download(task);
        downloads.Tick();

        Assert.Equal([DownloadError.ServerMaintenance], reports);
        Assert.Contains("Connection refused", _host.TakeErrors()[0]);
    }

    /// <summary>
    /// A name that ends with a slash becomes a folder entry without bytes; every other entry holds
    /// the word "content".
    /// </summary>
    private static byte[] Zip(params string[] entries)
    {
        using var bytes = new MemoryStream();
        // The archive has to be closed before the bytes are taken, because its directory is
        // written only on disposal. For the same reason each entry's stream is closed before the
        // next entry is created.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var name in entries)
            {
                using var entry = archive.CreateEntry(name).Open();
                entry.Write(name.EndsWith('/') ? [] : "content"u8);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Lists path, length and write time, so a file rewritten with the same bytes usually shows
    /// too. Sorting is needed because GetFiles promises no order.
    /// </summary>
    private static string FilesUnder(string folder) => string.Join('\n', Directory
        .GetFiles(folder, "*", SearchOption.AllDirectories).Order()
        .Select(path => new FileInfo(path)).Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc:O}"));

    /// <summary>
    /// Acts as a new start of the game: the host is replaced while the folder and the server stay.
    /// Errors logged so far are taken first, so later assertions see those of the new start alone.
    /// </summary>
    private void Restart()
    {
        _host.TakeErrors();
        _host.Dispose();
        _host = new TestHost(new() { Game = _game });
    }

    private string Update(string until = "ended")
    {
        BeginUpdate();
        return Continue(until);
    }

    private void BeginUpdate()
    {
        // The table is emptied in place because the listeners hold a reference to it, and a new
        // table would stay empty. The assignment makes last an empty table, so that last[1] is nil
        // rather than an error, and sets waiting and ended to nil.
        _host.Run("for i = #events, 1, -1 do events[i] = nil end; last, waiting, ended = {}");
        _host.Run($"helper:StartUpdate('{_server.Url}', 'town', 2, 'shop', 9, 'pkg')");
    }

    /// <summary>Plays an impatient player, who presses every button twice.</summary>
    private string Continue(string until = "ended")
    {
        // The condition is tested before the button is pressed, so a test can stop at an open
        // question. The flag is lowered before DoNext, since the call may raise the next question
        // at once.
        _host.StepUntil(secondsEach: 0.3, condition: () => _host.Lua.Run<bool>($"""
            if {until} then return true end
            if waiting then waiting = false; helper:DoNext(); helper:DoNext() end
            """));
        return _host.Eval<string>("table.concat(events, ' ')");
    }

    /// <summary>
    /// A named pipe in the place of an empty file: reading it lasts until the test ends it, as the read of a large file
    /// would last, and then gives no bytes.
    /// </summary>
    private sealed class SlowRead : IDisposable
    {
        private readonly ManualResetEventSlim _begun = new();
        private readonly ManualResetEventSlim _ended = new();

        public SlowRead(string path)
        {
            // The old file is deleted first, because mkfifo refuses a path that exists.
            File.Delete(path);
            using (var make = Process.Start("mkfifo", [path]))
                make.WaitForExit();
            // Opening a pipe for writing blocks until a reader opens it, so this runs on another
            // thread. Closing the writer gives the reader its end of file.
            Task.Run(() =>
            {
                using var writer = new FileStream(path, FileMode.Open, FileAccess.Write); // Opens once a reader has.
                _begun.Set();
                _ended.Wait(TimeSpan.FromSeconds(10)); // So that a reader on the main thread fails the test, not hangs it.
            });
        }

        public bool HasBegun => _begun.IsSet;

        public void End() => _ended.Set();

        /// <summary>
        /// Releases the reader even when a test fails before it calls End.
        /// </summary>
        public void Dispose() => End();
    }
}
