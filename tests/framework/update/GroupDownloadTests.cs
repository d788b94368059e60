/*
 * Checks the download of asset groups during the game against a fake content server. Listeners
 * write each update event into the Lua table events, as its number and, where there is one, a
 * detail: "104:hats". A test requests the manifest, starts groups and calls Expect, which steps
 * the host, answers the events that wait for DoNext, then compares and empties the table.
 */
using Framework.InGameUpdate;
using static Framework.InGameUpdate.AssetsDownloadState;

namespace Vumo.Tests.Update;

public sealed class GroupDownloadTests : IDisposable
{
    private readonly FakeContentServer _server = new();
    private readonly TestHost _host = new();
    private readonly InGameUpdateMgr _groups = InGameUpdateMgr.Instance;

    public GroupDownloadTests()
    {
        _host.Game.Write("Assets/Packaged/version.txt", """{ "version": "1.0.0" }""");
        _host.Run("events = {}");
        foreach (var id in (int[])[101, 102, 103, 104, 106, 107])
        {
            // For 106 the second argument is the detail, for the others the first if there is one.
            // This gives entries such as "101", "104:hats" and "106:2".
            var handler = $"function(a, b) table.insert(events, {id} .. ({id} == 106 and ':' .. b or a and ':' .. a or '')) end";
            _groups.AddListener((InGameUpdateEventType)id, _host.Eval<LuaFunction>(handler), null);
        }
        _server.Add("hats/a", 100);
        _server.Add("pets/b", 100);
    }

    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Groups_download_in_turn_and_a_changed_file_is_fetched_again()
    {
        // The first manifest is empty and brings 102. DoNext then asks again, and the second
        // answer brings 101.
        _server.Once("manifest", _ => WebReply.Text("{}"));
        RequestManifest("102 101");
        _host.TakeErrors();
        // A group that already waits in the queue is refused, and it counts as downloading
        // although "hats" is still ahead of it.
        Assert.Equal([true, true, false], new[] { _groups.StartDownload("hats", ["hats/a"]), _groups.StartDownload("pets", ["pets/b"]),
            _groups.StartDownload("pets", ["pets/b"]) });
        Assert.Equal(Downloading, _groups.GetAssetsDownloadState("pets", ["pets/b"]));
        Expect("104:hats 107:hats 104:pets 107:pets");
        Assert.Equal(Latest, _groups.GetAssetsDownloadState("all", ["hats/a", "pets/b"]));

        _server.Files.RemoveAt(0);
        var changed = _server.Add("hats/a", 50);
        RequestManifest("101");
        // A file that is missing outweighs one that has changed, so the group with "c" counts as
        // not downloaded.
        Assert.Equal((HasNewUpdate, DidNotDownloaded),
            (_groups.GetAssetsDownloadState("hats", ["hats/a"]), _groups.GetAssetsDownloadState("new", ["c", "hats/a"])));
        _groups.StartDownload("hats", ["hats/a"]);
        // The file pets/b is already there, so this group ends with 107 and no 104 before it.
        _groups.StartDownload("pets", ["pets/b"]);
        Expect("104:hats 107:hats 107:pets");

        Assert.Equal(Latest, _groups.GetAssetsDownloadState("hats", ["hats/a"]));
        Assert.Equal(changed, File.ReadAllBytes(FileUtils.LocalResRootPath + "hats/a"));
        // Loading the data again shows what was recorded: the version is unchanged, and the file
        // that came with a group is known.
        VersionMgr.Instance.LoadLocalVersionCode();
        VersionMgr.Instance.LoadLocalCacheVersionData();
        Assert.Equal(("1.0.0", true), (VersionMgr.Instance.localVersion, VersionMgr.Instance.IsLocalCacheFile("pets/b")));
    }

    [Fact]
    public void A_failed_download_or_move_is_retried_and_too_little_room_frees_the_group()
    {
        RequestManifest("101");
        // There is one answer for each start. 0 means no room and brings 103, which frees the
        // group, so the second start of "hats" is accepted. -1 lets the download go ahead.
        var free = new Queue<long>([0, -1]);
        NativeBridge.Register("com.quenlar.wrap.StorageWrap", "getAvailableInternalSize", _ => free.Dequeue());
        _server.Once("/files", _ => WebReply.NotFound);
        FileUtils.Instance.CheckDirExists(FileUtils.LocalResRootPath);
        // A write to /dev/full fails on Linux as on a full disk, so the record cannot be written
        // through its draft. This causes 106:4, after the 106:2 for the file that was not found.
        File.CreateSymbolicLink(FileUtils.LocalResRootPath + InGameUpdateDefs.kLocalDownloadManifestDataFile + ".draft", "/dev/full");

        Assert.True(_groups.StartDownload("hats", ["hats/a"]) && _groups.StartDownload("hats", ["hats/a"]));

        Expect("103 104:hats 106:2 106:4 107:hats");
        _host.TakeErrors();
    }

    [Fact]
    public void A_damaged_group_record_counts_as_nothing_installed()
    {
        RequestManifest("101");
        _groups.StartDownload("hats", ["hats/a"]);
        Expect("104:hats 107:hats");
        // The JSON breaks off in the middle of a name. The next manifest request reads the record
        // again.
        File.WriteAllText(FileUtils.LocalResRootPath + InGameUpdateDefs.kLocalDownloadManifestDataFile, "{ \"assets\": [{ \"pa");

        RequestManifest("101");

        Assert.Equal(DidNotDownloaded, _groups.GetAssetsDownloadState("hats", ["hats/a"]));
        Assert.Contains("LocalDownloadManifestDataMgr:Load() - The record is damaged", _host.TakeErrors()[0]);
    }

    [Fact]
    public void A_group_without_room_leaves_the_queue_and_the_groups_behind_it_go_on()
    {
        RequestManifest("101");
        // The answers go to the groups in turn: "hats" goes ahead, "pets" gets 103 and drops out,
        // and "both" goes ahead and fetches pets/b.
        var free = new Queue<long>([-1, 0, -1]);
        NativeBridge.Register("com.quenlar.wrap.StorageWrap", "getAvailableInternalSize", _ => free.Dequeue());

        foreach (var group in new[] { "hats", "pets", "both" })
            _groups.StartDownload(group, group == "hats" ? ["hats/a"] : ["pets/b"]);
        Expect("104:hats 107:hats 103 104:both 107:both");

        // The group has left the queue and can start again. Its file came with "both", so 107
        // follows without a 104.
        Assert.True(_groups.StartDownload("pets", ["pets/b"]));
        Expect("107:pets");
    }

    [Theory]
    [InlineData("../../outside")]
    [InlineData("/outside")]
    [InlineData("hats/../../outside")]
    public void A_group_manifest_with_a_path_that_leaves_the_content_folder_is_refused(string path)
    {
        // The refusal brings 102, and the request after it gets the server's usual manifest, so
        // the group can still be downloaded.
        _server.Once("manifest", _ => WebReply.Text($$"""
            { "version": "1", "packageUrl": "{{_server.Url}}/files/", "assets": [{ "path": "{{path}}", "md5": "0", "size": 1 }] }
            """));
        RequestManifest("102 101");
        Assert.Contains("leads out of the content folder", _host.TakeErrors()[0]);

        Assert.True(_groups.StartDownload("hats", ["hats/a"]));
        Expect("104:hats 107:hats");
    }

    [Theory]
    [InlineData("BeginDownloadLuaFile", "luafile.zip", true)]
    [InlineData("BeginDownloadLuaBundle", "LuaBundle/luabundle.zip", false)]
    public void A_developer_download_wipes_its_folder_and_calls_back_either_way(string operation, string archive, bool served)
    {
        Application.Settings.Addresses["scriptServer"] = _server.Url + "/Documents/";
        if (served)
            _server.Add(Path.GetFileName(archive), 100);
        FileUtils.Instance.WriteFile("old", FileUtils.LocalResRootPath + "LuaBundle/old", isAppend: false);

        // The callback receives the events table as log, so Expect can wait for its 'done' like
        // any other event.
        _host.Run($"Framework.LuaCodeDownloadMgr.Instance:{operation}(function(log) table.insert(log, 'done') end, events)");
        Expect("done");

        // The old file must be gone even when the archive is not served.
        Assert.Equal((false, served),
            (File.Exists(FileUtils.LocalResRootPath + "LuaBundle/old"), File.Exists(FileUtils.LocalResRootPath + archive)));
        Assert.Equal(served ? 0 : 1, _host.TakeErrors().Length);
        Assert.Equal("/Documents/" + Path.GetFileName(archive), _server.Calls.Last().Target);
        Assert.Equal(
            FileUtils.LocalResRootPath + "LuaBundle/", _host.Eval<string>("Framework.LuaCodeDownloadMgr.Instance.OutLuaBundlePath"));
    }

    private void RequestManifest(string events)
    {
        // The address is passed without its scheme.
        _groups.RequestDownloadManifest(_server.Url["http://".Length..], "town", 2, "shop");
        Expect(events);
    }

    /// <summary>Answers each event that waits for the scripts twice over, until there are as many as expected.</summary>
    private void Expect(string events)
    {
        var answered = 0;
        _host.StepUntil(secondsEach: 0.3, condition: () =>
        {
            // An event is answered only when the count has grown, so later steps do not answer it
            // again. For 104 and 106 the second DoNext must add no event.
            var count = _host.Eval<int>("#events");
            if (count > answered && _host.Eval<string>("events[#events]")[..3] is var id and ("102" or "104" or "106"))
            {
                for (var press = 0; press < (id == "102" ? 1 : 2); press++)
                    _groups.DoNext();
            }
            // The wait ends on the number of events, and the comparison below then checks which
            // they are and in what order.
            return (answered = count) >= events.Split(' ').Length;
        });
        Assert.Equal(events, _host.Eval<string>("table.concat(events, ' ')"));
        _host.Run("events = {}");
    }
}
