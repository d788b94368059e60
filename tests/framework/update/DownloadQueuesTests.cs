/*
 * Checks the queues that hand download tasks to a worker and its reports to the main thread. A
 * test plays the worker itself: it sets the status of a task, calls Report, then reads TakeReports
 * and what is still waiting. A completed file leaves the waiting tasks, while a failed one stays
 * there for another try.
 */
using Framework.Download;

namespace Vumo.Tests.Update;

public sealed class DownloadQueuesTests
{
    private static readonly string[] Files = ["a", "b"];

    /// <summary>Reports are written as "a+" for a complete file and "a-" for a failed one; "start" restarts the worker.</summary>
    [Theory]
    [InlineData("a- a+", "a+", "b")]
    [InlineData("a- a-", "a-", "a b")]
    [InlineData("a+ b-", "a+ b-", "b")]
    [InlineData("a- start", "", "a b")]
    [InlineData("a+ b- b+", "a+ b+", "")]
    public void The_main_thread_hears_of_each_file_once_and_never_of_a_failure_that_a_success_has_overtaken(
        string reports, string heard, string pending)
    {
        var queues = new DownloadQueues();
        var tasks = Files.ToDictionary(file => file, Task);
        foreach (var task in tasks.Values)
            queues.Enqueue(task);
        // A second task for "a" must change nothing: the expected lists name the file once at
        // most.
        queues.Enqueue(Task("a"));

        foreach (var report in reports.Split(' '))
        {
            if (report == "start")
            {
                queues.ForgetFailure();
                continue;
            }
            var task = tasks[report[..1]];
            task.status = report[1] == '+' ? DownloadStatus.Complete : DownloadStatus.Fail;
            queues.Report(task, CancellationToken.None);
        }

        // The statuses are read when the next statement joins this sequence. Pending sets tasks to
        // Complete, so it may run only after that.
        var reported = queues.TakeReports().Select(task => task.file + (task.status == DownloadStatus.Complete ? '+' : '-'));
        Assert.Equal(heard, string.Join(' ', reported));
        Assert.Equal(pending, string.Join(' ', Pending(queues)));
    }

    [Fact]
    public void A_stopped_worker_reports_nothing()
    {
        var queues = new DownloadQueues();
        var task = Task("a");
        queues.Enqueue(task);
        task.status = DownloadStatus.Complete;

        // A cancelled token drops the report whole, so the task also stays first in line although
        // it is complete.
        queues.Report(task, new CancellationToken(canceled: true));

        Assert.Empty(queues.TakeReports());
        Assert.Same(task, queues.Next(CancellationToken.None));
    }

    private static IEnumerable<string> Pending(DownloadQueues queues)
    {
        using var stop = new CancellationTokenSource();
        while (true)
        {
            // Next waits when nothing is left, so the timeout is what ends the loop. It starts
            // afresh for each task.
            stop.CancelAfter(TimeSpan.FromMilliseconds(50));
            // Declared out here because C# allows no yield return inside a try block that has a
            // catch clause.
            DownloadTask head;
            try
            {
                head = queues.Next(stop.Token);
            }
            catch (OperationCanceledException)
            {
                yield break;
            }
            head.status = DownloadStatus.Complete;
            queues.Report(head, CancellationToken.None);
            yield return head.file;
        }
    }

    private static DownloadTask Task(string file) => new() { file = file, url = file, storagePath = file, md5 = "" };
}
