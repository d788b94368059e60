/*
 * Checks logging from C# and from scripts: which lines reach the console, what the recorders keep
 * in their files, what goes out over the web, and how a script error becomes a crash report. Each
 * test makes its own host first, because CLogger and CrashReportBridge are static and work with
 * that host's folder and console. The test then logs and compares host.Log with the file, the
 * recorder or the requests received. File entries carry a level and a time and end in CRLF, while
 * console lines hold the bare text.
 */
using System.Text.RegularExpressions;

namespace Vumo.Tests.Core;

public sealed class LoggingTests
{
    [Fact]
    public void Lines_reach_the_console_with_colour_and_the_files_without()
    {
        using var host = new TestHost();
        // These 1.5 seconds come back below as elapsedMs=1500 in the time stamp.
        host.Clock.Advance(1.5);
        host.Run("""
            local log = Framework.CLogger
            log.Log('green', '#00ff00'); log.Log(nil, '  '); log.LogWarn(12); log.LogError('bad'); log.LogTimeStamp('login')
            """);

        // The last four console lines match the four log calls, so the time stamp made after them
        // adds none. A colour of blanks gives no tag, and nil is logged as null.
        Assert.Equal(["<color=#00ff00>green</color>", "null", "12", "bad"], host.Log.TakeLast(4));
        // Cuts the time out of each entry, from the full-width colon on, so that [INFO：date time]
        // becomes [INFO] and compares as fixed text.
        var lines = Regex.Replace(File.ReadAllText(host.Game["data/vuengine.log"]), @"：\d{4}-\d\d-\d\d \d\d:\d\d:\d\d", "");
        Assert.StartsWith("[INFO]VuEngineStarter Start\r\n", lines);
        Assert.Contains("[INFO]green\r\n[INFO]null\r\n[WARN]12\r\n[ERROR]bad\n   at ", lines);
        Assert.EndsWith("]login[elapsedMs=1500]\r\n", CLogger.timeRecorder.GetContent());
        host.TakeErrors();
    }

    [Fact]
    public void A_release_build_writes_only_errors_and_forced_lines()
    {
        using var host = new TestHost(new() { Editor = false, Start = false });
        // The host was made with Start off, so the test calls Init itself.
        CLogger.Init();
        CLogger.Log("info");
        CLogger.LogWarn("warning");
        CLogger.LogResource("resource");
        CLogger.ForceLog("forced");
        CLogger.LogError("error");

        Assert.Equal(["forced", "error"], host.Log);
        Assert.False(File.Exists(host.Game["data/resource.log"]));
        host.TakeErrors();
    }

    [Fact]
    public void A_log_goes_up_as_one_form_field_to_the_address_that_the_scripts_set()
    {
        using var server = new TestWebServer(_ => WebReply.Text("ok"));
        using var host = new TestHost();
        // The first send comes before an address is set and makes no request. The resource log
        // adds none either, which leaves two: time and general. The closing asserts show that an
        // upload does not empty the general recorder.
        host.Run($"""
            local log = Framework.CLogger
            log.SendGeneralLogToWeb()
            log.SetWebLogUrl('{server.Url}/logs')
            log.LogTimeStamp('up')
            log.SendTimeLogToWeb()
            log.enableLog = false
            log.SendResourceLogToWeb()
            log.SendGeneralLogToWeb()
            assert(log.generalRecorder:GetContent():find('VuEngineStarter Start'))
            assert(log.timeRecorder.LogFilePath:find('time.log$'))
            """);
        host.StepUntil(() => server.Calls.Count == 2);
        // Five more frames give a surplus third request time to arrive before the calls are
        // compared.
        host.Step(5);

        // The two requests may arrive in either order, so they are sorted by field name, "time"
        // before "log". Splitting into at most two parts keeps any later "=" inside the value.
        var fields = server.Calls.Select(call => System.Text.Encoding.UTF8.GetString(call.Body).Split('=', 2))
            .OrderByDescending(field => field[0])
            .ToList();
        Assert.Equal(["POST /logs", "POST /logs"], server.Calls.Select(call => $"{call.Method} {call.Target}"));
        Assert.Equal(["time", "log"], fields.Select(field => field[0]));
        Assert.Contains("up[elapsedMs=", Uri.UnescapeDataString(fields[0][1]));
        Assert.Contains("VuEngineStarter+Start", fields[1][1]);
    }

    /// <summary>
    /// The text is split at its first newline into message and stack. With no newline the message
    /// is empty and the whole text is the stack; with nothing after the newline, the stack is again
    /// the whole text.
    /// </summary>
    [Theory]
    [InlineData("bad:1: boom\nstack traceback:\n\tbad:1", "bad:1: boom", "stack traceback:\n\tbad:1")]
    [InlineData("\nstack traceback:", "", "stack traceback:")]
    [InlineData("bad:1: boom", "", "bad:1: boom")]
    [InlineData("bad:1: boom\n", "bad:1: boom", "bad:1: boom\n")]
    public void A_script_error_is_reported_with_its_first_line_as_the_message(string error, string message, string stack)
    {
        using var host = TestHost.Bare();
        // This report comes before the handler is enabled and leaves no file, as Assert.Single
        // shows below.
        CrashReportBridge.ReportLuaError(error);
        CrashReportBridge.EnableExceptionHandler();
        CrashReportBridge.SetUserId("cat");
        CrashReportBridge.ReportLuaError(error);

        var report = File.ReadAllText(Assert.Single(Directory.GetFiles(host.Game["data/crashes"])));
        Assert.Matches($"^LuaError: {Regex.Escape(message)}\ntime: .*\nuser: cat\n\n{Regex.Escape(stack)}\n", report);
    }

    [Fact]
    public void Lines_from_many_threads_stay_whole_while_the_log_is_read()
    {
        using var host = new TestHost();
        Parallel.For(0, 400, i =>
        {
            CLogger.Log(new string('x', 500));
            CLogger.generalRecorder.GetContent();
        });
        // An entry counts only if its 500 letters stand unbroken between the bracket and the CRLF,
        // so two mingled lines would lower the count.
        Assert.Equal(400, Regex.Count(CLogger.generalRecorder.GetContent(), @"\]x{500}\r\n"));
    }

    [Fact]
    public void A_full_log_file_says_so_in_one_last_line_and_the_console_goes_on()
    {
        using var host = new TestHost();
        CLogger.generalRecorder.SizeLimit = 65536;
        host.Run("for i = 1, 2000 do Framework.CLogger.ForceLog('line ' .. i); Framework.CLogger.LogError('error ' .. i) end");
        Assert.Equal(2000, host.TakeErrors().Length);

        var file = File.ReadAllBytes(CLogger.generalRecorder.LogFilePath);
        // The file ends in CRLF, so the last piece of the split is empty and is dropped.
        var lines = System.Text.Encoding.UTF8.GetString(file).Split("\r\n")[..^1];
        Assert.InRange(file.Length, 32_768, 65_536);
        Assert.EndsWith(
            "]FileLogRecorder::Write() - vuengine.log has reached its limit of 65536 bytes; later lines go to the console alone",
            lines[^1]);
        Assert.StartsWith("[WARN：", lines[^1]);
        Assert.Single(lines, line => line.Contains("has reached its limit"));
        Assert.Equal(["line 2000", "error 2000"], host.Log.TakeLast(2));
    }
}
