/*
 * Sends web requests to an in-process TestWebServer, from Lua through RequestWithForm and from C#
 * through WebRequest. The delegate given to the server chooses the reply, including cut or delayed
 * ones. Tests start a request, then step the host until it ends. A Lua request reports through its
 * print callback, whose arguments host.Printed holds joined by a tab.
 */
using System.Text;

namespace Vumo.Tests.Assets;

public sealed class WebTests
{
    /// <summary>
    /// A nil form sends a GET; a form sends a POST with URL-encoded fields, so '1 &amp; 2' travels
    /// as 1+%26+2. Expected texts are matched as prefixes only.
    /// </summary>
    [Theory]
    [InlineData("/echo", "nil", "true\tGET ")]
    [InlineData("/echo", "Host.WebForm.New():AddField('a', '1 & 2'):AddField('b', 3)", "true\tPOST a=1+%26+2&b=3")]
    [InlineData("/empty", "nil", "true\t")]
    [InlineData("/gone", "nil", "false\tHTTP/1.1 404 NotFound")]
    [InlineData("/cut", "nil", "false\tThe response ended prematurely")]
    public void A_request_reports_its_body_or_its_error(string target, string form, string expected)
    {
        // The cut reply announces nine bytes but sends one, so the body ends early.
        using var server = new TestWebServer(call => call.Target switch
        {
            "/echo" => WebReply.Text($"{call.Method} {Encoding.UTF8.GetString(call.Body)}"),
            "/empty" => new WebReply([]),
            "/cut" => new WebReply([1], AnnouncedLength: 9),
            _ => WebReply.NotFound,
        });
        using var host = new TestHost();
        host.Run($"Framework.HttpConnnection.Instance:RequestWithForm('{server.Url}{target}', {form}, print, 1e6)");
        host.StepUntil(() => host.Printed.Length > 0);
        Assert.StartsWith(expected, host.Printed.Single());
    }

    [Fact]
    public void A_silent_server_runs_into_each_kind_of_time_out()
    {
        // Holds the replies back until Set; an unreleased handler gives up after 30 seconds.
        var release = new ManualResetEventSlim();
        using var server = new TestWebServer(_ => release.Wait(30_000) ? WebReply.Text("late") : WebReply.NotFound);
        using var host = new TestHost();
        host.Run($"Host.Time.TimeScale = 0; Framework.HttpConnnection.Instance:RequestWithForm('{server.Url}', nil, print, 0.1)");
        var patient = WebRequest.Get(server.Url);
        var wait = patient.SendWebRequestWithTimeout(0.1f);
        host.Step(10);
        // At time scale zero the script's limit stands still, while the wait of
        // SendWebRequestWithTimeout has run out. That wait ends without ending its request, so
        // patient can still receive the late reply below.
        Assert.Equal((0, false, false), (host.Printed.Length, wait.keepWaiting, patient.IsDone));
        Time.TimeScale = 1;
        host.Step(7);
        Assert.Equal(["false\ttimeout"], host.Printed);

        // Unlike the wait above, a stall limit completes the request itself, with an error.
        var stalled = WebRequest.Get(server.Url);
        stalled.StallTimeout = 0.1f;
        stalled.Send();
        host.StepUntil(() => stalled.IsDone);
        Assert.Equal("Nothing arrived for 0.1 seconds.", stalled.Error);
        release.Set();
        host.StepUntil(() => patient.Text == "late");
    }

    [Fact]
    public void A_download_replaces_its_file_only_when_it_is_whole()
    {
        using var server =
            new TestWebServer(call => new WebReply(new byte[300_000], AnnouncedLength: call.Target == "/cut" ? 600_000 : null));
        using var host = TestHost.Bare();
        var path = host.Game.Write("kept/file", "old");

        var cut = WebRequest.GetToFile(server.Url + "/cut", path).Send();
        host.StepUntil(() => cut.IsDone);
        // 300,000 of 600,000 announced bytes give 0.5. Single also requires that no partial file
        // stays beside the old one.
        Assert.Equal((true, 0.5f, "old"),
            (cut.Error is not null, cut.Progress, File.ReadAllText(Directory.GetFiles(host.Game["kept"]).Single())));

        var whole = WebRequest.GetToFile(server.Url, path).Send();
        host.StepUntil(() => whole.IsDone);
        Assert.Equal((null, 1f, 300_000), (whole.Error, whole.Progress, new FileInfo(path).Length));
    }

    /// <summary>
    /// The first four spellings reach one file: an unescaped # starts no fragment, and a bare name
    /// is found in the game folder. The other rows end in an error with null text.
    /// </summary>
    [Theory]
    [InlineData("file://GAME/a b#1.txt", "文")]
    [InlineData("file://GAME/a%20b%231.txt", "文")]
    [InlineData("GAME/a b#1.txt", "文")]
    [InlineData("a b#1.txt", "文")]
    [InlineData("GAME/gone", null)]
    [InlineData("ftp://localhost/a", null)]
    [InlineData("http://", null)]
    [InlineData("", null)]
    public void Files_are_read_like_addresses_and_a_bad_one_is_an_error_text(string url, string? text)
    {
        using var host = TestHost.Bare();
        // The leading byte order mark must be gone from the text read back.
        host.Game.Write("a b#1.txt", "\uFEFF文");
        var request = WebRequest.Get(url.Replace("GAME", host.Game.Path)).Send();
        host.StepUntil(() => request.IsDone);
        Assert.Equal((text, text is null), (request.Text, request.Error is not null));
    }

    [Fact]
    public void The_general_log_is_uploaded_as_a_form()
    {
        using var server = new TestWebServer(_ => WebReply.Text(""));
        using var host = new TestHost();
        host.Run($"Framework.CLogger.SetWebLogUrl('{server.Url}/logs'); Framework.CLogger.SendGeneralLogToWeb()");
        host.StepUntil(() => !server.Calls.IsEmpty, secondsEach: 0);

        var call = server.Calls.Single();
        Assert.Equal(("POST", "/logs"), (call.Method, call.Target));
        // The recorder is read after the upload, so sending must leave its content in place.
        Assert.Equal(CLogger.generalRecorder.GetContent(),
            System.Web.HttpUtility.ParseQueryString(Encoding.UTF8.GetString(call.Body))["log"]);
    }
}
